/*
 * Keeps the runner's visible models in mModels, where SetModel puts the first at index 0 and
 * AddModel appends further ones. Animation, alpha and speed calls go to every model in the list,
 * so two forms stay in step, while queries, bones, skins and positions address one model by index.
 * SetData calls SetModel after the behaviour object's Awake, so a model added in Awake would be
 * destroyed again.
 */
namespace Plumtrack.Game;

// The runner's models: one as a rule, two for a character with a second form.
public sealed partial class Character
{
    /// <summary>
    /// SetInvincible pairs each entry with one of two blinkers by index, so a third model would
    /// make it throw.
    /// </summary>
    public readonly List<CharacterModel> mModels = [];

    public void SetModel(string modelName, float speed)
    {
        mModels.ForEach(static model => model.Object.DestroyNow());
        mModels.Clear();
        AddModel(modelName, speed);
    }

    public void AddModel(string modelName, float speed)
    {
        // An unknown name throws before the list changes, but when SetModel is the caller the old
        // models are already gone and the list stays empty.
        var model = CharacterModel.Create(modelName) ?? throw new InvalidOperationException($"There is no model '{modelName}'.");
        Carry(model, Vector3.Zero).AnimationSpeed = speed;
        mModels.Add(model);
    }

    public void PlayAnimation(CharacterModel.TYPE type)
    {
        foreach (var model in mModels)
        {
            model.PlayAnimation(type);
        }
    }

    public void PlayQueuedAnimation(CharacterModel.TYPE type)
    {
        foreach (var model in mModels)
        {
            model.PlayQueuedAnimation(type);
        }
    }

    public void PlayAnimation(string name, bool loop)
    {
        foreach (var model in mModels)
        {
            model.PlayAnimation(name, loop);
        }
    }

    public void PlayQueuedAnimation(string name, bool loop)
    {
        foreach (var model in mModels)
        {
            model.PlayQueuedAnimation(name, loop);
        }
    }

    public void SetAlpha(float alpha)
    {
        foreach (var model in mModels)
        {
            model.SetAlpha(alpha);
        }
    }

    public void SetAnimationSpeed(float speed)
    {
        foreach (var model in mModels)
        {
            model.SetAnimationSpeed(speed);
        }
    }

    /// <summary>
    /// An index with no model behind it throws, even the default 0 before SetModel has run.
    /// </summary>
    public bool IsPlay(string name, int index = 0) => mModels[index].IsPlay(name);

    public bool IsPlaying(CharacterModel.TYPE type, int index = 0) => mModels[index].IsPlaying(type);

    public Bone? FindBone(string name, int index = 0) => mModels[index].FindBone(name);

    public void SetModelLoaclPosition(Vector3 p, int index) => mModels[index].Object.LocalPosition = p;

    public void SetSkin(string name, int index = 0) => mModels[index].mSkeleton.SetSkin(name);
}
