using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Vestara.Engine.Storage;

/// <summary>
/// Reads files that came from outside the game (saves, preferences, settings, configuration). Only regular
/// files are read: a FIFO, a device or a socket in their place (also behind a symlink) is refused at once
/// instead of blocking or filling memory, and the byte limit is enforced while reading, not trusted from the
/// reported length. Failures are <see cref="IOException"/>s with a message fit for the log.
/// </summary>
public static partial class BoundedFile
{
    /// <summary>Generous for every file the game keeps: the largest save is a few hundred kilobytes.</summary>
    public const int DefaultMaxBytes = 16 * 1024 * 1024;

    // O_RDONLY | O_NONBLOCK | O_CLOEXEC, the same on every Linux architecture.
    private const int OpenReadOnlyNonBlockingCloseOnExec = 0x0 | 0x800 | 0x80000;
    private const int FileTypeMask = 0xF000;
    private const int RegularFileType = 0x8000;
    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>The file's text as UTF-8 (a leading byte-order mark dropped).</summary>
    public static string ReadAllText(string path, int maxBytes = DefaultMaxBytes)
    {
        byte[] bytes = ReadAllBytes(path, maxBytes);
        ReadOnlySpan<byte> body = bytes;
        if (body.StartsWith(Encoding.UTF8.Preamble))
        {
            body = body[Encoding.UTF8.Preamble.Length..];
        }

        return Utf8.GetString(body);
    }

    public static byte[] ReadAllBytes(string path, int maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        using var handle = OpenRegular(path);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > maxBytes)
            {
                throw new IOException($"{path} is larger than {maxBytes} bytes");
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    private static SafeFileHandle OpenRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }

        if (path.Contains('\0'))
        {
            throw new IOException($"'{path.Replace("\0", "\\0", StringComparison.Ordinal)}' is not a valid path");
        }

        // Non-blocking, so opening a FIFO with no writer returns at once rather than waiting for one.
        int fd = Open(path, OpenReadOnlyNonBlockingCloseOnExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            throw errno == 2
                ? new FileNotFoundException($"{path} not found", path)
                : new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(errno)}");
        }

        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (FStat(handle, out var status) != 0 || (status.Mode & FileTypeMask) != RegularFileType)
        {
            handle.Dispose();
            throw new IOException($"{path} is not a regular file");
        }

        return handle;
    }

    // Generated marshalling: a run-time marshalling stub would be compiled at the first file read of every start.
    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    // The runtime's own portable stat: its leading members (flags, then the normalised mode) are the same everywhere.
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static partial int FStat(SafeFileHandle fd, out FileStatusHead output);

    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct FileStatusHead
    {
        public int Flags;
        public int Mode;
    }
}
