using System.Diagnostics;

namespace Burrowbound.Tests;

/// <summary>
/// For tests that put a pipe, socket or device where a file belongs: if the game ever opened one and waited, the test
/// would hang, so it fails after this instead.
/// </summary>
internal static class Blocking
{
    public const int Timeout = 30_000;

    public const string Justification = "What would block is a call into the system, which no cancellation reaches; the timeout fails the test.";

    private static readonly Lazy<Dictionary<string, string>> Devices = new(MakeDevices);

    /// <summary>
    /// A device for a file to link to, such as "null" or "zero". Run as root, the tests make nodes of their own: should a
    /// save ever write through such a link, it would swap a plain file in over the tests' node, not over the system's.
    /// </summary>
    public static string Device(string name) => Devices.Value.GetValueOrDefault(name, "/dev/" + name);

    private static Dictionary<string, string> MakeDevices()
    {
        var made = new Dictionary<string, string>();
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return made;
        string folder = Directory.CreateTempSubdirectory("burrowbound-devices").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        foreach (var (name, minor) in new[] { ("null", "3"), ("zero", "5") })
        {
            string node = Path.Combine(folder, name);
            using var mknod = Process.Start("mknod", [node, "c", "1", minor]);
            mknod.WaitForExit();
            if (mknod.ExitCode == 0)
                made[name] = node;
        }
        return made;
    }
}
