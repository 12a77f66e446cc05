using System.Collections.Concurrent;
using System.Threading.Tasks;

namespace Talvorn.Themes;

/// <summary>
/// The small pictures of the files a chooser shows, read one at a time off the main thread, the latest asked for
/// first, so that the ones in view come before those scrolled past. They live until the chooser closes.
/// </summary>
public sealed class PictureThumbs : IDisposable
{
    /// <summary>The longest side of a small picture, in pixels.</summary>
    public const int SIDE = 192;

    private readonly Action<Action> reader;
    private readonly Dictionary<string, Texture?> read = [];
    private readonly HashSet<string> asked = [];
    private readonly Stack<string> wanted = [];
    private readonly ConcurrentQueue<(string Path, Texture? Picture)> arrived = new();
    private bool reading, disposed;

    /// <param name="reader">Runs the reading; by default on the thread pool.</param>
    public PictureThumbs(Action<Action>? reader = null) => this.reader = reader ?? (work => Task.Run(work));

    /// <summary>The file's small picture; none until it has been read, and none for a file that is no picture.</summary>
    public Texture? Get(string path)
    {
        Collect();
        if (read.TryGetValue(path, out var picture))
            return picture;
        lock (wanted)
        {
            if (disposed || !asked.Add(path))
                return null;
            wanted.Push(path);
            if (reading)
                return null;
            reading = true;
        }
        reader(ReadAll);
        Collect();
        return read.GetValueOrDefault(path);
    }

    public void Dispose()
    {
        lock (wanted)
            disposed = true;
        Collect();
        foreach (var picture in read.Values)
            picture?.Dispose();
        read.Clear();
    }

    private void ReadAll()
    {
        while (true)
        {
            string path;
            lock (wanted)
            {
                if (disposed || !wanted.TryPop(out path!))
                {
                    reading = false;
                    return;
                }
            }
            var picture = PictureFile.Read(path, SIDE);
            lock (wanted)
            {
                if (disposed)
                    picture?.Dispose();
                else
                    arrived.Enqueue((path, picture));
            }
        }
    }

    private void Collect()
    {
        while (arrived.TryDequeue(out var item))
        {
            if (disposed)
                item.Picture?.Dispose();
            else
                read[item.Path] = item.Picture;
        }
    }
}
