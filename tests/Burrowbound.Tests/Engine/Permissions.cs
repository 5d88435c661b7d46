using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Burrowbound.Tests;

internal static class Permissions
{
    // Root may write any file. On a thread of its own without that power, as capabilities belong to a thread, the test
    // meets the file as a player would.
    public static T WithoutOverriding<T>(Func<T> work)
    {
        T result = default!;
        Exception? fault = null;
        var thread = new Thread(() =>
        {
            try
            {
                if (Environment.IsPrivilegedProcess)
                    DropOverrides();
                result = work();
            }
            catch (Exception exception)
            {
                fault = exception;
            }
        });
        thread.Start();
        thread.Join();
        if (fault is not null)
            ExceptionDispatchInfo.Throw(fault);
        return result;
    }

    private static void DropOverrides()
    {
        // The third version of the record, in two parts; the overriding of permissions and of ownership are 1 to 3.
        var header = new CapabilityHeader { Version = 0x20080522 };
        var sets = new CapabilitySets[2];
        Assert.Equal(0, CapabilityGet(ref header, sets));
        sets[0].Effective &= ~((1u << 1) | (1u << 2) | (1u << 3));
        Assert.Equal(0, CapabilitySet(ref header, sets));
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CapabilityHeader
    {
        public uint Version;
        public int Thread;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CapabilitySets
    {
        public uint Effective;
        public uint Permitted;
        public uint Inheritable;
    }

    [DllImport("libc", EntryPoint = "capget")]
    private static extern int CapabilityGet(ref CapabilityHeader header, [In, Out] CapabilitySets[] sets);

    [DllImport("libc", EntryPoint = "capset")]
    private static extern int CapabilitySet(ref CapabilityHeader header, CapabilitySets[] sets);
}
