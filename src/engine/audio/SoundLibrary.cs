namespace Plumtrack.Engine;

/// <summary>The sounds written in the .synth files under content/sounds, by name.</summary>
public static class SoundLibrary
{
    const string Folder = "sounds";
    const string Instruments = "sounds/instruments";
    const string Extension = ".synth";

    /// <exception cref="ContentException">A file cannot be understood.</exception>
    public static IReadOnlyDictionary<string, SoundClip> Clips => field ??= Read(
        Resources.List(Folder, Extension)
            .OrderBy(path => path != Instruments)
            .Select(path => (path + Extension, Resources.Text(path, Extension)!)));

    /// <summary>Reads sounds from texts. An instrument can be used from the text that defines it onward.</summary>
    public static IReadOnlyDictionary<string, SoundClip> Read(params IEnumerable<(string File, string Text)> files)
    {
        var reader = new RecipeReader();
        foreach ((var file, var text) in files)
        {
            reader.Read(file, text);
        }
        return reader.Recipes.ToDictionary(entry => entry.Key, entry => new SoundClip(entry.Key, entry.Value, reader.Files[entry.Key]));
    }
}
