using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Talvorn.Services;
using static SDL.SDL3;

namespace Talvorn.Desktop;

// The system's dialog for choosing a file. Where the system has none, it answers Unavailable.
internal sealed unsafe partial class Window
{
    /// <summary>Opens the dialog over the window; the answer comes once, on whatever thread the system calls back on.</summary>
    public void ShowOpenFileDialog(IReadOnlyList<string> extensions, string? folder, Action<FileDialogAnswer> onClosed)
    {
        var asked = new AskedFile(onClosed, string.Join(';', extensions), folder);
        SDL_ShowOpenFileDialog(&Answered, GCHandle.ToIntPtr(GCHandle.Alloc(asked)), window, asked.Filter, 1,
            asked.Folder, false);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Answered(IntPtr state, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(state);
        var asked = (AskedFile)handle.Target!;
        handle.Free();
        var answer = files == null ? new FileDialogAnswer(FileDialogOutcome.Unavailable)
            : files[0] == null ? new FileDialogAnswer(FileDialogOutcome.Cancelled)
            : new FileDialogAnswer(FileDialogOutcome.Chosen, Marshal.PtrToStringUTF8((IntPtr)files[0]));
        asked.Dispose();
        asked.OnClosed(answer);
    }

    /// <summary>The filter in native memory, which must live until the system calls back.</summary>
    private sealed class AskedFile : IDisposable
    {
        /// <param name="folder">Where the dialog starts; a folder's address ends in a separator, as the system expects.</param>
        public AskedFile(Action<FileDialogAnswer> onClosed, string pattern, string? folder)
        {
            OnClosed = onClosed;
            Folder = folder is { Length: > 0 }
                ? (byte*)Marshal.StringToCoTaskMemUTF8(System.IO.Path.TrimEndingDirectorySeparator(folder) + System.IO.Path.DirectorySeparatorChar)
                : null;
            Filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
            Filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("Pictures");
            Filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(pattern);
        }

        public Action<FileDialogAnswer> OnClosed { get; }
        public SDL_DialogFileFilter* Filter { get; }
        public byte* Folder { get; }

        public void Dispose()
        {
            Marshal.FreeCoTaskMem((IntPtr)Filter->name);
            Marshal.FreeCoTaskMem((IntPtr)Filter->pattern);
            Marshal.FreeCoTaskMem((IntPtr)Folder);
            NativeMemory.Free(Filter);
        }
    }
}
