using System.Globalization;

namespace Plumtrack.Game;

/// <summary>The picture of a system mail's first gift, by its goods code.</summary>
public static class MailRewardLooks
{
    static readonly Dictionary<string, string> icons = new()
    {
        ["001"] = "store_img_coin01",
        ["002"] = "store_img_dia01",
        ["003"] = "store_img_energy01",
        ["010"] = "Mail_Physical",
        ["011"] = "Mail_Shield",
        ["012"] = "Mail_Exp",
        ["013"] = "Mail_Relay",
        ["014"] = "Mail_Soda",
        ["022"] = "Partner_Box",
    };

    /// <summary>Shows the first gift and its count. A mail without gifts, or with one of no picture, changes nothing.</summary>
    public static void Show(MailDataSlot mail, Image picture, Label count)
    {
        if (mail.reward.FirstOrDefault() is { } first && icons.TryGetValue(first.type, out var sprite))
        {
            (count.Text, picture.SpriteName) = ($"x{first.count.ToString(CultureInfo.InvariantCulture)}", sprite);
        }
    }
}
