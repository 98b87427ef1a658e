namespace Plumtrack.Game;

/// <summary>A popup whose dimmer holds the taps until it has faded, so that a double tap cannot reach what lay behind.</summary>
public abstract class GuardedPopup : PopupWindow
{
    public override void Hide()
    {
        mUITopBack.Live()?.mColliderDisableImm = false;
        base.Hide();
    }
}
