namespace Plumtrack.Game;

// The top bar, whose state is its own object's, and the backdrop.
public sealed partial class OutGameManager
{
    // In widths of their pictures a second.
    const float BackdropSpeed = 0.1f;
    const float GroundSpeed = 1.1f;

    public void SetLevel() => TopBar.SetLevel();

    public void SetExpPercentage() => TopBar.SetExpPercentage();

    public void SetCash() => TopBar.SetCash();

    public void SetCoin() => TopBar.SetCoin();

    public void SetLifeCount() => TopBar.SetLifeCount();

    /// <summary>Redraws coins, gems, energy candies and boosters.</summary>
    public void SetCounters()
    {
        SetCash();
        SetCoin();
        SetLifeCount();
        SetBoosterItemCount();
    }

    public void SetMailAlertCount(int _count)
    {
        mMailAlert.Active = _count != 0;
        if (_count != 0)
        {
            mMailAlertLabel.SetNumber(_count, "D");
        }
    }

    // The top bar shows neither of these.
    public void SetFortunePoint() { }

    public void SetMailCount() { }

    /// <summary>Counts down to the next candy while an icon is empty, and asks the server for it at 0:00.</summary>
    public void UpdateTime() => TopBar.UpdateTime();

    public void OnCheckEnergyCandy(KIRO.ReqAndRes rar) => TopBar.OnCheckEnergyCandy(rar);

    public IEnumerator EnableCheckEnergyCandy() => TopBar.EnableCheckEnergyCandy();

    public void UpdateBg()
    {
        Scroll(mBgMaterial, BackdropSpeed);
        Scroll(mTileMaterial, GroundSpeed);
    }

    /// <summary>Announces, one source after the other, the fortune points gained since the last time.</summary>
    public IEnumerator ShowFPointText() => TopBar.ShowFPointText();

    static string Text(int id) => StringTable.Get(id) ?? "";

    static void Scroll(Image layer, float speed)
    {
        var x = layer.Scroll.X + speed * Time.Delta;
        while (x > 1)
        {
            x--;
        }

        layer.Scroll = layer.Scroll with { X = x };
    }
}
