namespace Plumtrack.Game;

/// <summary>The partner in a run. It keeps behind the runner and repeats its jumps; this kind does no more.</summary>
public class Ravarave : Component
{
    /// <summary>How far along the track it has come; this picks the height it replays.</summary>
    public float Distance;

    public Animatable? Model;
    public float SkillValue;

    /// <summary>Takes it back to the runner's height after a continue.</summary>
    public readonly TargetMoveControler mMoveControler = new();

    public readonly PositionInOutControler mJellyBallInOutControler = new();

    public Partner Data = null!;
    public Shadow? mShadow;
    public readonly ReplayQueue mActions = new();

    public SceneObject Transform => Object;

    protected static Character Runner => Track.Runner;

    /// <summary>Makes the pet of the kind that a partner's skill, or else its model, calls for.</summary>
    public static Ravarave Create(Partner partner)
    {
        // These two presents lie in no level, so no level has asked for them.
        var present = partner.Skill.ID switch
        {
            22 => "power_item03",
            26 => "fever_item02",
            _ => null,
        };
        if (present != null)
        {
            PTSys.ReservePool(present, 2, noTraceNewAlloc: true);
        }

        var pet = new SceneObject("Ravarave").Add(KindOf(partner));
        pet.SetData(partner);
        return pet;
    }

    public void SetData(Partner data)
    {
        Data = data;
        if (Helper.CreateRavaraveModelFromInGame(data.Data.ModelName) is { } model)
        {
            Model = model.OnLayer(0).Add<Animatable>();
            Object.With(model.At(0, 0, 0));
        }

        if (data.SkillLevel is < 1 or > SysTable.SKILL.MaxLevel)
        {
            PTDebug.LogError($"Ravarave.SetData() : Data.SkillLevel({data.SkillLevel}) is out of range");
            return;
        }

        SkillValue = data.Skill.GetValue(data.SkillLevel);
    }

    /// <param name="offset">How far behind the runner it keeps, and its depth.</param>
    public virtual void SetOffset(Vector3 offset)
    {
        var x = KeepPace(offset);
        if (mJellyBallInOutControler.IsIng())
        {
            mJellyBallInOutControler.OriginalPosition.X = x;
        }
        else
        {
            Object.Position = new Vector3(x, Object.Y, offset.Z);
        }
    }

    public void PushAction(CTAction action) => mActions.Push(action);

    /// <summary>Replays the runner's height at the point it has reached.</summary>
    public void PopAction()
    {
        if (mActions.PassTo(Distance) is { } action)
        {
            ActionProcess(action);
        }
    }

    public virtual void ActionProcess(CTAction action) => Object.Y = action.HEIGHT;

    public void ActionClear() => mActions.Clear();

    public virtual void FeverIn() => Object.Active = false;

    public virtual void FeverOut()
    {
        Object.Active = true;
        ActionClear();
    }

    public void JetBubbleOut() => mJellyBallInOutControler.LeaveScreen(Object, Object.Y);

    public void JetBubbleIn() => JellyBallOut();

    public void JellyBallIn() => mJellyBallInOutControler.EnterBall(Object);

    public void JellyBallOut()
    {
        if (mJellyBallInOutControler.IsIng())
        {
            mJellyBallInOutControler.In();
        }
    }

    public virtual void ReturnEnd(object? param) { }

    /// <summary>One step, unless the game is paused.</summary>
    public virtual void OnUpdate()
    {
        if (mJellyBallInOutControler.IsIng())
        {
            ActionClear();
            mJellyBallInOutControler.ProcessBesideRunner();
        }
        else if (mMoveControler.IsIng())
        {
            ActionClear();
            mMoveControler.Process();
        }
        else
        {
            PopAction();
        }
    }

    /// <summary>Follows the runner's distance, and gives the x at which it belongs.</summary>
    protected float KeepPace(Vector3 offset)
    {
        Distance = Runner.Distance - offset.X;
        return Runner.Transform.X - offset.X;
    }

    protected override void OnStart()
    {
        mShadow = Helper.CreateObject<Shadow>("Shadow");
        mShadow.SetTarget(Object);
    }

    protected override void OnStep()
    {
        if (Time.Scale != 0)
        {
            OnUpdate();
        }
    }

    // Skills 2, 3 and 13 are speed and ball time, which the runner applies itself.
    static Ravarave KindOf(Partner partner) => (partner.Skill.ID, partner.Data.ModelName) switch
    {
        var (skill, _) when MakeItemRavarave.Serves(skill) => new MakeItemRavarave(),
        (2 or 3 or 13, _) => new Ravarave(),
        (_, nameof(partner_angel)) => new partner_angel(),
        (_, nameof(partner_eley)) => new partner_eley(),
        (_, nameof(partner_butterfly)) => new partner_butterfly(),
        (_, nameof(partner_et)) => new partner_et(),
        (_, nameof(partner_owl)) => new partner_owl(),
        (_, nameof(partner_piri)) => new partner_piri(),
        (_, nameof(partner_skull)) => new partner_skull(),
        (_, nameof(partner_franken_2)) => new partner_franken_2(),
        _ => new Ravarave(),
    };
}
