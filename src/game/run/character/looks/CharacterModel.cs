/*
 * Turns a character's moves into named animations of its rig, with the looping and speed each one
 * needs. A move's number is its index in the name table. The play methods do nothing when the rig
 * lacks that animation, and otherwise pass name, loop and speed to the base class's overloads.
 */
namespace Plumtrack.Game;

/// <summary>A character's rig, with the moves that every character has.</summary>
public sealed class CharacterModel : Animatable
{
    public enum TYPE
    {
        RUN,
        BEGIN_JUMP,
        BEGIN_DOUBLEJUMP,
        DOWN_JUMP,
        DOWN_DOUBLEJUMP,
        END_JUMP,
        RUN_DAMAGE,
        RUN_LANDING,
        WIRE_BOARDING,
        WIRE_LANDING,
        WIRE_MOVEMENT,
        SWIM,
        FEVER,
        DEAD,
        GAMEOVER,
        MAX,
    }

    /// <summary>
    /// Keep these in the order of TYPE. DOWN_JUMP (3) and RUN_LANDING (7) both give FALL, and MAX
    /// (15) is past the end and throws.
    /// </summary>
    static readonly string[] mAnimationNames =
    [
        "RUN", "JUMP", "JUMP-2", "FALL", "JUMP-2-FALL", "LANDING", "DAMAGE", "FALL",
        "RAIL-BOARDING", "RAIL-FALL", "RAIL-MOVEMENT", "SWIM", "FEVER", "DAMAGE", "GAME OVER",
    ];

    public float AnimationSpeed = 1;

    /// <summary>Null when there is no such model.</summary>
    public static CharacterModel? Create(string modelName) =>
        Helper.CreateCharacterModelFromInGame(modelName)?.OnLayer(0).Add<CharacterModel>();

    public void PlayAnimation(TYPE type)
    {
        if (HasAnimation(NameOf(type)))
        {
            PlayAnimation(NameOf(type), GetLoopType(type), GetSpeed(type));
        }
    }

    public void PlayQueuedAnimation(TYPE type)
    {
        if (HasAnimation(NameOf(type)))
        {
            PlayQueuedAnimation(NameOf(type), GetLoopType(type), GetSpeed(type));
        }
    }

    /// <summary>Moves that share an animation cannot be told apart.</summary>
    public bool IsPlaying(TYPE type) => IsPlay(NameOf(type));

    public bool GetLoopType(TYPE type) => type is TYPE.RUN or TYPE.WIRE_MOVEMENT or TYPE.SWIM or TYPE.FEVER;

    /// <summary>
    /// At an AnimationSpeed of 1.2, WIRE_BOARDING gets 2.4 and DEAD 0.06.
    /// </summary>
    public float GetSpeed(TYPE type) => AnimationSpeed * type switch
    {
        TYPE.WIRE_BOARDING => 2,
        TYPE.DEAD => 0.05f,
        _ => 1,
    };

    static string NameOf(TYPE type) => mAnimationNames[(int)type];
}
