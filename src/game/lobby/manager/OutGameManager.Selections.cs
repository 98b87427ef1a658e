/*
 * Keeps the line-up of main character, partner and relief runner in step between PrefsStore, the
 * account's selection objects and the server. CheckSelected, run on lobby entry, settles the main
 * character before the relief, because the relief is judged against it. The reconciling steps
 * write the chosen ids to the store and raise Send flags on Player. SendSelected then binds the
 * account to the stored ids and turns each raised flag into a request.
 */
using static Plumtrack.Game.Account;

namespace Plumtrack.Game;

// The line-up is stored on the device; the server hears of a change when the lobby opens or the select menu closes.
public sealed partial class OutGameManager
{
    /// <summary>
    /// Doubles as the default for a missing key and as the stored value for an empty relief place,
    /// so the two read alike.
    /// </summary>
    const int NoChoice = -1;
    const int Starter = 1;

    /// <summary>Reconciles the stored line-up with the server's, and sends what the device decides.</summary>
    public void CheckSelected()
    {
        // Old flags are dropped first, so only differences found in this pass are sent.
        Player.SendCharacterID = Player.SendRavaraveID = Player.SendWalkTagCharacterID = false;
        var main = ReconcileCharacter();
        ReconcilePartner();
        ReconcileRelief(main);
        FillReliefPlace(main);
        PrefsStore.Save();
        SendSelected();
    }

    public void SendSelected()
    {
        // The account is bound even when no flag is up, so it matches the store in any case.
        SetMyCharacter();
        var replies = NetReqWindow.Self;
        if (Player.SendCharacterID)
        {
            // Lowered before the request goes out, so a later call does not send the same choice
            // twice.
            Player.SendCharacterID = false;
            var sid = PrefsStore.GetInt(SelectedCharacterKey, Starter);
            NetReqWindow.Request(new SelectCharacterReq { Sid = sid }, replies.OnSelectCharacter, showWindow: false);
        }

        if (Player.SendWalkTagCharacterID)
        {
            Player.SendWalkTagCharacterID = false;
            NetConn.Request(new SetNextCharacterReq { Sid = PrefsStore.GetInt(SelectedReliefKey) }, replies.OnSetNextCharacterReq);
        }

        if (Player.SendRavaraveID)
        {
            Player.SendRavaraveID = false;
            NetConn.Request(new SelectRavaraveReq { Sid = PrefsStore.GetInt(SelectedPartnerKey, Starter) });
        }
    }

    /// <summary>Binds the account's line-up to the stored one.</summary>
    public void SetMyCharacter()
    {
        Player.SelectCharacter.SetCharacter(PrefsStore.GetInt(SelectedCharacterKey, Starter));
        // Without a stored relief the account keeps the one it has, which may have come from the
        // server.
        if (PrefsStore.GetInt(SelectedReliefKey, NoChoice) is not NoChoice and var relief)
        {
            Player.SetWalkTagCharacter(relief);
        }

        Player.SelectPartner.SetPartner(PrefsStore.GetInt(SelectedPartnerKey, Starter));
    }

    static bool OwnsCharacter(int sid) => Player.GetCharacterLv(sid) > 0;

    /// <summary>
    /// A partner that is missing and one at level 0 both count as not owned.
    /// </summary>
    public static bool OwnsPartner(int sid) => Player.GetMyPartners(sid) is { Level: > 0 };

    /// <summary>
    /// Returns the id it stored. With server 5, a stored 7 that is owned stays and is flagged for
    /// sending; a 7 that is not owned gives way to 5.
    /// </summary>
    static int ReconcileCharacter()
    {
        var server = Player.SelectCharacter.Data.ID;
        var main = PrefsStore.GetInt(SelectedCharacterKey, NoChoice);

        // A stored starter is no choice of the player's: it loses to the server's.
        if (main is NoChoice or Starter || main == server)
        {
            main = OwnsCharacter(server) ? server : Starter;
        }
        else if (main != 0 && OwnsCharacter(main))
        {
            Player.SendCharacterID = true;
        }
        else
        {
            main = server;
        }

        PrefsStore.SetInt(SelectedCharacterKey, main);
        return main;
    }

    /// <summary>
    /// Unlike the main character, a stored starter counts as a choice here: with 1 stored and 4 on
    /// the server, an owned 1 is kept and sent.
    /// </summary>
    static void ReconcilePartner()
    {
        var server = Player.SelectPartner.Data.ID;
        var stored = PrefsStore.GetInt(SelectedPartnerKey, NoChoice);
        if (stored == NoChoice || stored == server)
        {
            PrefsStore.SetInt(SelectedPartnerKey, OwnsPartner(server) ? server : Starter);
        }
        else if (stored != 0 && OwnsPartner(stored))
        {
            Player.SendRavaraveID = true;
        }
        else
        {
            PrefsStore.SetInt(SelectedPartnerKey, server);
        }
    }

    /// <summary>
    /// A relief equal to the main character is cleared in both account and store, which leaves the
    /// place for FillReliefPlace to fill. No stored choice, or one that matches the server's,
    /// changes nothing.
    /// </summary>
    static void ReconcileRelief(int main)
    {
        var stored = PrefsStore.GetInt(SelectedReliefKey, NoChoice);
        var server = Player.SelectWalkTagCharacter?.Data.ID ?? NoChoice;
        if (stored == main)
        {
            Player.SelectWalkTagCharacter = null;
            PrefsStore.SetInt(SelectedReliefKey, NoChoice);
        }
        else if (stored != NoChoice && stored != server)
        {
            if (OwnsCharacter(stored))
            {
                ChooseRelief(stored);
            }
            else
            {
                PrefsStore.SetInt(SelectedReliefKey, server);
            }
        }
    }

    /// <summary>A player with two characters or more always has a relief runner, who is not the main one.</summary>
    static void FillReliefPlace(int main)
    {
        // Read afresh, since ReconcileRelief may just have replaced or cleared it.
        var relief = Player.SelectWalkTagCharacter;
        if (relief != null && relief.Data.ID != main)
        {
            return;
        }

        if (Player.GetCharacterCount() >= 2)
        {
            // The first owned character, or the second when the first is the main one.
            var owned = Player.MyCharacters;
            ChooseRelief(owned[0].Sid == main ? owned[1].Sid : owned[0].Sid);
        }
        else if (relief != null)
        {
            // Reached only when the relief is the main character and there are fewer than two
            // characters to pick from.
            Player.SendWalkTagCharacterID = true;
            PrefsStore.SetInt(SelectedReliefKey, relief.Data.ID);
        }
    }

    /// <summary>
    /// Account, flag and store change together, because SendSelected later reads the id from the
    /// store and not from the account.
    /// </summary>
    static void ChooseRelief(int sid)
    {
        Player.SetWalkTagCharacter(sid);
        Player.SendWalkTagCharacterID = true;
        PrefsStore.SetInt(SelectedReliefKey, sid);
    }
}
