using System.Runtime.InteropServices;
using System.Text;

namespace Burrowbound.Desktop;

/// <summary>
/// The standard output and error, made safe to write to whatever became of them. A terminal closed under the game
/// answers every write with an error, and so does a pipe whose reader has gone: a word for a player who can no longer
/// read it is not worth ending the game over, least of all while it makes its last try to save.
/// </summary>
internal static partial class StandardStreams
{
    /// <summary>Called first, once the streams are what they will be.</summary>
    public static void KeepFromThrowing()
    {
        Console.SetOut(new Unfailing(Console.Out));
        Console.SetError(new Unfailing(Console.Error));
    }

    /// <summary>
    /// A line on the standard error that needs nothing of the runtime's console, which opens files of its own the first
    /// time it writes: for when the game may open no more files. Only where there is such a limit, not on Windows.
    /// </summary>
    public static void WriteBare(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        _ = WriteStandardError(2, bytes, bytes.Length);
    }

    [LibraryImport("libc", EntryPoint = "write")]
    private static partial nint WriteStandardError(int file, byte[] bytes, nint count);

    /// <summary>Writes to the writer given, and lets go of any failure.</summary>
    internal sealed class Unfailing(TextWriter inner) : TextWriter
    {
        public override Encoding Encoding => inner.Encoding;

        public override void Write(char value) => Quietly(() => inner.Write(value));

        public override void Write(char[] buffer, int index, int count) => Quietly(() => inner.Write(buffer, index, count));

        public override void Write(string? value) => Quietly(() => inner.Write(value));

        public override void WriteLine(string? value) => Quietly(() => inner.WriteLine(value));

        public override void WriteLine() => Quietly(inner.WriteLine);

        public override void Flush() => Quietly(inner.Flush);

        private static void Quietly(Action write)
        {
            try
            {
                write();
            }
            // Whatever it is: the console's own start fails as well, as when no more files may be opened.
            catch (Exception)
            {
            }
        }
    }
}
