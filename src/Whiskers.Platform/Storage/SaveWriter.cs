using System.Buffers;

namespace Whiskers.Platform.Storage;

/// <summary>
/// The thread that puts snapshots of the store on disk, so the main thread never waits for the disk. It writes
/// one snapshot at a time (a temporary file, flushed to the disk, renamed over the old one); a snapshot handed
/// while another is being written waits, and a newer one replaces it unwritten, so the latest always wins and
/// two writes never overlap. Snapshot buffers go back and forth between the threads and are reused.
/// </summary>
internal sealed class SaveWriter
{
    private const string TempSuffix = ".tmp";

    private readonly object _gate = new();
    private readonly string _path;
    private readonly Stack<ArrayBufferWriter<byte>> _free = new();
    private ArrayBufferWriter<byte>? _waiting;
    private bool _writing;
    private bool _stopping;
    private Thread? _thread;
    private string? _failure;

    // One being written, one waiting, one being filled: the most a game ever has at once, made up front so
    // that no save in play allocates one when the disk is slow.
    private const int Buffers = 3;
    private const int BufferBytes = 16 * 1024;

    public SaveWriter(string path)
    {
        _path = path;
        for (int i = 0; i < Buffers; i++) _free.Push(new ArrayBufferWriter<byte>(BufferBytes));
    }

    public static string TempPathOf(string path) => path + TempSuffix;

    /// <summary>Files written and flushed to the disk since the writer was made.</summary>
    public int Writes { get; private set; }

    /// <summary>Snapshots replaced by a newer one before they were written.</summary>
    public int Replaced { get; private set; }

    /// <summary>An empty buffer for the next snapshot.</summary>
    public ArrayBufferWriter<byte> Rent()
    {
        lock (_gate)
        {
            var buffer = _free.Count > 0 ? _free.Pop() : new ArrayBufferWriter<byte>(BufferBytes);
            buffer.ResetWrittenCount();
            return buffer;
        }
    }

    /// <summary>Queues a snapshot; it replaces one that is still waiting.</summary>
    public void Hand(ArrayBufferWriter<byte> snapshot)
    {
        lock (_gate)
        {
            if (_waiting != null)
            {
                _free.Push(_waiting);
                Replaced++;
            }
            _waiting = snapshot;
            if (_thread == null)
            {
                _stopping = false;
                _thread = new Thread(Loop) { IsBackground = true, Name = "Save writer", Priority = ThreadPriority.BelowNormal };
                _thread.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Blocks until nothing waits and nothing is being written.</summary>
    public void WaitUntilIdle()
    {
        lock (_gate)
        {
            while (_waiting != null || _writing) Monitor.Wait(_gate);
        }
    }

    /// <summary>Writes what waits, then ends the thread.</summary>
    public void Stop()
    {
        Thread? thread;
        lock (_gate)
        {
            thread = _thread;
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        thread?.Join();
        lock (_gate) _thread = null;
    }

    /// <summary>Why the last write failed, once; null when none failed since the last call.</summary>
    public string? TakeFailure()
    {
        // Asked every frame: without a failure, no lock (a failure set just now is taken next frame).
        if (Volatile.Read(ref _failure) == null) return null;
        lock (_gate)
        {
            string? failure = _failure;
            _failure = null;
            return failure;
        }
    }

    private void Loop()
    {
        while (true)
        {
            ArrayBufferWriter<byte> job;
            lock (_gate)
            {
                while (_waiting == null && !_stopping) Monitor.Wait(_gate);
                if (_waiting == null) return;
                job = _waiting;
                _waiting = null;
                _writing = true;
            }
            string? failure = Write(job.WrittenMemory.Span);
            lock (_gate)
            {
                _writing = false;
                _free.Push(job);
                if (failure == null) Writes++;
                else _failure = failure;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private string? Write(ReadOnlySpan<byte> bytes)
    {
        string temp = TempPathOf(_path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            return null;
        }
        catch (Exception e)
        {
            // Whatever went wrong, it must not end the game from a background thread: the old file is still
            // whole, and the store keeps its changes and tries again with the next save.
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
            }
            return e.Message;
        }
    }
}
