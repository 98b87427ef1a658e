namespace Plumtrack.Engine;

// The words that layouts are written in. Each returns the object, so that a tree reads as one expression.
public sealed partial class SceneObject
{
    /// <summary>Adopts children, which keep their local placement.</summary>
    public SceneObject With(params IEnumerable<SceneObject> newChildren)
    {
        foreach (var child in newChildren)
        {
            child.SetParent(this, keepWorld: false);
        }

        return this;
    }

    public SceneObject With(params ReadOnlySpan<Component> newComponents)
    {
        foreach (var component in newComponents)
        {
            Add(component);
        }

        return this;
    }

    /// <summary>Sets the local x and y.</summary>
    public SceneObject At(float x, float y) => At(x, y, LocalZ);

    public SceneObject At(float x, float y, float z)
    {
        LocalPosition = new Vector3(x, y, z);
        return this;
    }

    public SceneObject Scaled(float scale) => Scaled(scale, scale);

    public SceneObject Scaled(float x, float y)
    {
        LocalScale = new Vector3(x, y, 1);
        return this;
    }

    public SceneObject Rotated(float degrees)
    {
        LocalAngle = degrees;
        return this;
    }

    public SceneObject OnLayer(int newLayer)
    {
        Layer = newLayer;
        return this;
    }

    public SceneObject Inactive()
    {
        Active = false;
        return this;
    }

    /// <summary>Hands out the object in the middle of a layout.</summary>
    public SceneObject Out(out SceneObject self) => self = this;

    /// <summary>Hands out a component of this object, or of the first child that has one, in the middle of a layout.</summary>
    public SceneObject Out<T>(out T component) where T : Component
    {
        component = GetInChildren<T>() ?? Require<T>();
        return this;
    }
}
