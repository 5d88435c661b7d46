namespace Burrowbound.Tools.Sound;

/// <summary>Turns the scores in <c>sound/_scores</c> into the game's Ogg clips.</summary>
internal static class SoundTool
{
    // Tunes take nearly all the space; effects are tiny, and their sharp attacks need the bits.
    private const int TuneQuality = 3;
    private const int EffectQuality = 8;

    /// <summary>Builds the named scores, or all of them when none is named, and returns the exit code.</summary>
    public static int Run(string contentDirectory, IReadOnlyList<string> names)
    {
        string sounds = Path.Combine(contentDirectory, "sound");
        string folder = Path.Combine(sounds, "_scores");
        try
        {
            // Every score is read first, so that a typing error never leaves half of the clips rebuilt.
            var scores = Find(folder, names).Select(file => (File: file, Score: Read(file))).ToList();
            foreach (var (file, score) in scores)
            {
                string clip = Path.ChangeExtension(Path.GetRelativePath(folder, file), ".ogg");
                var audio = Mixdown.Render(score);
                OggEncoder.Write(audio, Path.Combine(sounds, clip), score.LoopSeconds is null ? EffectQuality : TuneQuality);
                Console.WriteLine($"{clip,-28} {audio.Seconds,6:F2} s  peak {audio.Peak():F2}");
            }
            return 0;
        }
        catch (Exception error) when (error is SoundException or IOException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static IEnumerable<string> Find(string folder, IReadOnlyList<string> names)
    {
        if (!Directory.Exists(folder))
            throw new SoundException($"There is no folder of scores at {folder}.");

        var files = Directory.GetFiles(folder, "*.score", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        return names.Count == 0
            ? files
            : names.Select(name => files.FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == name)
                ?? throw new SoundException($"There is no score {name}.score in {folder}."));
    }

    private static Score Read(string file) => ScoreReader.Read(Path.GetFileName(file), File.ReadAllText(file));
}
