using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hushwood.Platform.Settings;

/// <summary>What a path names, learnt without opening it: opening a named pipe for reading waits for a writer, for ever if none comes.</summary>
public enum FileKind
{
    /// <summary>Nothing is there (or a folder on the way is missing): a file may be made.</summary>
    Missing,
    RegularFile,
    Folder,
    /// <summary>A device, a named pipe, a socket: nothing to read settings from or to put aside.</summary>
    Special,
}

public static class FileKinds
{
    public static FileKind Of(string path)
    {
        if (Directory.Exists(path)) return FileKind.Folder;
        if (OperatingSystem.IsWindows()) return OfWindowsPath(path);
        return UnixStatus.Mode(path) switch
        {
            null => FileKind.Missing,
            UnixStatus.RegularFile => FileKind.RegularFile,
            UnixStatus.Directory => FileKind.Folder,
            _ => FileKind.Special,
        };
    }

    static FileKind OfWindowsPath(string path)
    {
        if (!File.Exists(path)) return FileKind.Missing;
        try
        {
            // opening never waits on Windows; the handle tells a disk file from a device or a pipe
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return WindowsFileType(handle) == DiskFile ? FileKind.RegularFile : FileKind.Special;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a file that cannot be opened is still a file: reading it will say why
            return FileKind.RegularFile;
        }
    }

    const int DiskFile = 1;

    [DllImport("kernel32.dll", EntryPoint = "GetFileType")]
    static extern int WindowsFileType(SafeFileHandle handle);

    /// <summary>
    /// The file type bits of stat(2), through the runtime's own native layer: its status record has the same
    /// layout on every Unix the runtime supports, unlike the C library's, and the mode is its second field.
    /// </summary>
    static class UnixStatus
    {
        public const int TypeMask = 0xF000;
        public const int Directory = 0x4000;
        public const int RegularFile = 0x8000;

        [StructLayout(LayoutKind.Sequential, Size = 256)]
        struct Status
        {
            public int Flags;
            public int Mode;
        }

        [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
        static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Status status);

        /// <summary>The type bits, or null when nothing is there (stat fails: missing, a folder on the way missing or a file).</summary>
        public static int? Mode(string path)
        {
            try
            {
                return Stat(path, out var status) == 0 ? status.Mode & TypeMask : null;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // a runtime without that layer: judge by what the file system classes can see
                return File.Exists(path) ? RegularFile : null;
            }
        }
    }
}
