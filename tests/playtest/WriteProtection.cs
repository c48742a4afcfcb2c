/*
 * Clears the owner's write bit on a folder and the files directly in it, and sets it again on
 * disposal. Root passes over such bits, so on Linux the constructor also drops that capability
 * from the calling thread, keeping the old set for Dispose, which must therefore run on the same
 * thread.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Quillfern.Tests;

/// <summary>Makes a folder and its files read-only until it is disposed. On this thread that holds for root too.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class WriteProtection : IDisposable
{
    private const uint CapabilityVersion = 0x20080522;
    private const uint OverridePermissions = 1 << 1;

    private readonly string folder;

    /// <summary>The thread's effective, permitted and inheritable capabilities: the lower words, then the upper ones.</summary>
    private readonly uint[] capabilities = new uint[6];

    public WriteProtection(string folder)
    {
        this.folder = folder;
        ChangeModes(mode => mode & ~UnixFileMode.UserWrite);
        if (IsRoot)
        {
            Assert.Equal(0, capget([CapabilityVersion, 0], capabilities));
            // Only the effective word loses the bit, so 0b111 becomes 0b101. The permitted word
            // keeps it, without which Dispose could not raise it again.
            Assert.Equal(0, capset([CapabilityVersion, 0], [capabilities[0] & ~OverridePermissions, .. capabilities[1..]]));
        }

        // Proves the protection holds, since a test expecting failed writes would otherwise
        // mislead.
        Assert.Throws<UnauthorizedAccessException>(() => File.WriteAllText(Path.Combine(folder, "probe"), ""));
    }

    private static bool IsRoot => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess;

    public void Dispose()
    {
        if (IsRoot)
        {
            Assert.Equal(0, capset([CapabilityVersion, 0], capabilities));
        }

        ChangeModes(mode => mode | UnixFileMode.UserWrite);
    }

    [DllImport("libc")]
    private static extern int capget(uint[] header, [Out] uint[] data);

    [DllImport("libc")]
    private static extern int capset(uint[] header, uint[] data);

    /// <summary>
    /// Subfolders keep their modes.
    /// </summary>
    private void ChangeModes(Func<UnixFileMode, UnixFileMode> change)
    {
        foreach (var path in Directory.GetFiles(folder).Append(folder))
        {
            File.SetUnixFileMode(path, change(File.GetUnixFileMode(path)));
        }
    }
}
