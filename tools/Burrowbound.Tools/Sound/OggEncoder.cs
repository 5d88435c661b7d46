/*
 * Encodes audio by piping it as 16-bit stereo samples into an external `oggenc` process, which
 * writes the file itself. Failure to start and a non-zero exit code both become a
 * `SoundException`.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Burrowbound.Tools.Sound;

internal static class OggEncoder
{
    public static void Write(Stereo audio, string path, int quality)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var encoder = Start(path, quality);
        // Closing the input flushes it and tells `oggenc` that the audio has ended; waiting for
        // its exit before that would hang.
        using (var input = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            for (int i = 0; i < audio.Length; i++)
            {
                input.Write(ToPcm(audio.Left[i]));
                input.Write(ToPcm(audio.Right[i]));
            }
        }
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new SoundException($"oggenc could not write {path} (exit code {encoder.ExitCode}).");
    }

    private static Process Start(string path, int quality)
    {
        // A fixed stream serial makes the same score give the same bytes, so rebuilding leaves no diff.
        string[] arguments = ["--quiet", "--raw", "-R", $"{Stereo.Rate}", "-q", $"{quality}", "-s", "1", "-o", path, "-"];
        try
        {
            // Only the input is redirected, so there is no output pipe that could fill up and
            // stall the encoder.
            return Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        }
        catch (Win32Exception)
        {
            throw new SoundException("oggenc could not be started. Install vorbis-tools and put it on the PATH.");
        }
    }

    /// <summary>
    /// Clamping first keeps loud samples from overflowing a short: 1.2 gives 32767, as 1 does.
    /// </summary>
    private static short ToPcm(double sample) => (short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
