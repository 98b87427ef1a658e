/*
 * Compares the button's state with the last one passed on, and tells the character only about
 * changes. A press calls MouseDown and then MouseClick, and a release calls MouseUp. Update does
 * the comparing, with the pause button's position as CheckBtn last stored it.
 */
namespace Plumtrack.Game;

/// <summary>Turns the one button into the runner's press and release, leaving out presses meant for the pause button.</summary>
public sealed class InputManager
{
    const float PauseButtonReach = 54;

    readonly Character mCharacter;
    Vector2? mPauseBtnPosition;
    bool mIsMouseDown;
    bool isIgnoringPress;

    public InputManager(Character character)
    {
        mCharacter = character;
        CheckBtn();
    }

    bool IsOnPauseButton =>
        Input.PointerHeld && mPauseBtnPosition is { } button
        && Vector2.Abs(Input.Pointer - button) is { X: < PauseButtonReach, Y: < PauseButtonReach };

    /// <summary>Finds where the pause button is on the screen.</summary>
    public void CheckBtn()
    {
        var button = Scenes.Find("UI Root/Camera/CenterAnchor/Top/PauseButton");
        mPauseBtnPosition = button == null ? null : Scenes.Find<Camera>("UI Root/Camera")?.WorldToScreen(button.Position);
    }

    public void Update()
    {
        // A press that began on the pause button stays ignored until the pointer is let go, even
        // if it slides off the button.
        isIgnoringPress &= Input.PointerHeld;
        // mIsMouseDown keeps its value while time stands still, so a release during a pause is
        // passed on by the first Update afterwards.
        if (Time.Scale == 0 || isIgnoringPress || Input.Held == mIsMouseDown)
        {
            return;
        }

        if (!Input.Held)
        {
            mIsMouseDown = false;
            mCharacter.MouseUp();
        }
        else if (IsOnPauseButton)
        {
            isIgnoringPress = true;
        }
        else
        {
            mIsMouseDown = true;
            mCharacter.MouseDown();
            mCharacter.MouseClick();
        }
    }
}
