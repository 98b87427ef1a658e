namespace Plumtrack.Engine;

/// <summary>Downloads and the browser. A routine waits for a download with <c>yield return download;</c>.</summary>
public static class Web
{
    /// <summary>Fetches an http or https address, or reads the file of a "file:///" address.</summary>
    public static Download Get(string? address) => Send(address, null);

    /// <summary>Posts form fields, form-encoded.</summary>
    public static Download Post(string? address, IEnumerable<KeyValuePair<string, string>> form) => Send(address, [.. form]);

    /// <summary>Shows a page in the player's browser. Any other kind of address could start a program, and is refused.</summary>
    public static bool OpenInBrowser(string? address)
    {
        if (!TryParseHttp(address, out var page))
        {
            Log.Warning($"\"{address}\" is not a web page and was not opened.");
            return false;
        }

        Device.Platform.OpenInBrowser(page);
        return true;
    }

    static Download Send(string? address, KeyValuePair<string, string>[]? form) => new(address ?? "", cancel =>
    {
        const string FileScheme = "file://";
        if (form == null && address != null && address.StartsWith(FileScheme + "/", StringComparison.Ordinal))
        {
            // Callers put a plain path after the scheme, so "#" and "%" in it are letters of a folder's name.
            var path = address[FileScheme.Length..].TrimStart('/');
            return Task.FromResult(File.ReadAllBytes(Path.IsPathFullyQualified(path) ? path : "/" + path));
        }

        return TryParseHttp(address, out var target)
            ? Device.Platform.Web.Send(target, form, cancel)
            : throw new UriFormatException($"\"{address}\" is not a web address.");
    });

    static bool TryParseHttp(string? address, out Uri parsed) =>
        Uri.TryCreate(address, UriKind.Absolute, out parsed!) && parsed.Scheme is "http" or "https";
}
