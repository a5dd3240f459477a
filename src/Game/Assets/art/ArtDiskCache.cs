using System.Collections.Concurrent;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Tolvek.Game.Art;

/// <summary>
/// The painted pictures kept on disk, in a folder of the data folder, so a returning player's art is
/// read back instead of painted again. Everything is keyed by the painters' version
/// (<see cref="PaintersVersion"/>): each version has a folder of its own and the folders of other
/// versions are deleted. A file holds one picture or one set of frames with its key, its version and
/// checksums of its header and its pixels; a file that is cut short, damaged, of another version or
/// unreadable is simply not used, so the picture is painted again and stored again. Writes go
/// through a temporary file and a rename on a worker thread, so a reader never sees half a file and
/// the game's thread never waits for the disk. A folder that cannot be written means no cache.
/// </summary>
internal sealed class ArtDiskCache
{
    /// <summary>How the pixels lie in a file. Chosen by measurement (`--bench-art`; docs/performance.md,
    /// "The art cache on disk"): deflated pixels read back as fast as raw ones, the art being mostly
    /// clear ground and smooth shading, in an eighteenth of the disk; brotli is smaller still but
    /// reads back at half the speed. Deflated pixels are also how a picture rests packed in memory,
    /// so they are read back as they lie and unpacked only when drawn.</summary>
    public enum Layout : byte
    {
        Raw = 0,
        Deflate = 1,
        Brotli = 2,
    }

    public const string FolderName = "cache/art";
    public const Layout DefaultLayout = Layout.Deflate;
    private static readonly byte[] Magic = "TVKART01"u8.ToArray();
    private const string Extension = ".art";
    private const string TemporaryExtension = ".tmp";
    // A temporary file this old belongs to a write that a killed process never finished.
    private static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(10);
    private const int MaxPictures = 4096;
    private const int MaxSide = 1 << 14;
    // The magic, the layout, the header's length and checksum, the pixels' checksum.
    private const int StartLength = 8 + 1 + 4 + 8 + 8;

    private readonly string _folder;
    private readonly ConcurrentQueue<(string Path, string Key, Sprite[] Pictures)> _writes = new();
    private readonly Layout _layout;
    private int _pumping;
    private int _pending;
    private volatile bool _broken;
    private string? _problem;
    private long _read, _written, _rejected;

    public ArtDiskCache(string root, string version, Layout layout = DefaultLayout)
    {
        Root = root;
        Version = version;
        _layout = layout;
        _folder = Path.Combine(root, FolderNameOf(version));
    }

    /// <summary>The cache of the data folder, for the painters of this build.</summary>
    public static ArtDiskCache InDataFolder(string dataFolder) => new(Path.Combine(dataFolder, FolderName), PaintersVersion);

    /// <summary>
    /// What the painted pixels depend on: the module version ids of the game's and the engine's
    /// assemblies (the painters and the colour and shape code they use) and the runtime they run
    /// on (its floating-point functions shape the pixels too). The builds are deterministic, so a
    /// module's id changes exactly when its code does: any change to a painter makes the stored
    /// art stale without anyone remembering to bump a number, and an unchanged build keeps it.
    /// </summary>
    public static string PaintersVersion { get; } = string.Join(";",
        $"game={typeof(ArtDiskCache).Assembly.ManifestModule.ModuleVersionId:N}",
        $"engine={typeof(Sprite).Assembly.ManifestModule.ModuleVersionId:N}",
        $"runtime={Environment.Version}",
        $"arch={RuntimeInformation.ProcessArchitecture}");

    /// <summary>The folder every version's folder lives in.</summary>
    public string Root { get; }
    public string Version { get; }
    /// <summary>This version's folder.</summary>
    public string Folder => _folder;

    /// <summary>Pictures read back whole, files written, files found damaged, stale or unreadable.</summary>
    public long ReadCount => Interlocked.Read(ref _read);
    public long WrittenCount => Interlocked.Read(ref _written);
    public long RejectedCount => Interlocked.Read(ref _rejected);

    /// <summary>Why the cache stopped writing (a folder that cannot be written), or null.</summary>
    public string? Problem => Volatile.Read(ref _problem);

    public static string FolderNameOf(string version) => Hex(version, 16);

    /// <summary>The file of a key: a hash of it, so any text makes a safe file name.</summary>
    public string PathOf(string key) => Path.Combine(_folder, Hex(key, 32) + Extension);

    /// <summary>The pictures stored under the key, or null when there are none fit to show.
    /// <paramref name="repaint"/> paints them, should a picture read back resting packed fail to unpack.</summary>
    public Sprite[]? Read(string key, Func<Sprite[]> repaint)
    {
        var path = PathOf(key);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1, FileOptions.SequentialScan);
            var pictures = Decode(file, key, repaint);
            if (pictures is null) Interlocked.Increment(ref _rejected);
            else Interlocked.Increment(ref _read);
            return pictures;
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever is wrong with the file (cut short, damaged, unreadable), painting again is the answer.
            Interlocked.Increment(ref _rejected);
            return null;
        }
    }

    /// <summary>Stores the pictures under the key on a worker thread. The pictures must not change
    /// after they were painted (the painters' pictures never do).</summary>
    public void Store(string key, Sprite[] pictures)
    {
        if (_broken || pictures.Length is 0 or > MaxPictures) return;
        Interlocked.Increment(ref _pending);
        _writes.Enqueue((PathOf(key), key, pictures));
        if (Interlocked.Exchange(ref _pumping, 1) == 0) Task.Run(Pump);
    }

    /// <summary>Waits until every write asked for so far is on disk (or given up), at most
    /// <paramref name="limit"/>; true when none is left.</summary>
    public bool Flush(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (Volatile.Read(ref _pending) > 0)
        {
            if (DateTime.UtcNow >= until) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Deletes, on a worker thread, the folders of other painters' versions and the
    /// temporary files of writes that never finished, so the cache does not grow with every update.</summary>
    public Task CleanStaleAsync() => Task.Run(CleanStale);

    public void CleanStale()
    {
        try
        {
            if (!Directory.Exists(Root)) return;
            var mine = Path.GetFileName(_folder);
            foreach (var entry in Directory.EnumerateFileSystemEntries(Root))
            {
                if (Path.GetFileName(entry) == mine) continue;
                if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
                else File.Delete(entry);
            }
            if (!Directory.Exists(_folder)) return;
            foreach (var temporary in Directory.EnumerateFiles(_folder, "*" + TemporaryExtension))
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(temporary) > AbandonedAfter) File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What cannot be deleted now is tried again at the next start.
        }
    }

    private void Pump()
    {
        while (true)
        {
            while (_writes.TryDequeue(out var w))
            {
                try
                {
                    if (!_broken) Write(w.Path, w.Key, w.Pictures);
                }
                finally
                {
                    Interlocked.Decrement(ref _pending);
                }
            }
            Volatile.Write(ref _pumping, 0);
            // A write queued after the last look but before the flag fell needs the pump again.
            if (_writes.IsEmpty || Interlocked.Exchange(ref _pumping, 1) == 1) return;
        }
    }

    private void Write(string path, string key, Sprite[] pictures)
    {
        var temporary = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{TemporaryExtension}";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
                Encode(file, key, pictures, _layout);
            File.Move(temporary, path, overwrite: true);
            Interlocked.Increment(ref _written);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            TryDelete(temporary);
            // A folder that cannot be written (or a full disk) stops the cache for this run.
            Interlocked.CompareExchange(ref _problem, $"the art cache in \"{_folder}\" cannot be written ({e.Message}); art is painted as it is needed", null);
            _broken = true;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // The file: the magic, the layout, the header's length and checksum, the pixels' checksum, then
    // the header (the version, the key, each picture's name, size, pivot, pixels per unit and the
    // length of its stored pixels) and the pixels of every picture in order, each raw or compressed
    // on its own. The header is checked before any buffer is made from its sizes; the pixels'
    // checksum is over the bytes as stored, so even a flipped byte that still decodes is caught.
    // Deflated pixels are the pictures' own packed copies: they are written as the pictures hold
    // them and read back into pictures that rest packed, unpacked only when they are drawn.
    private void Encode(Stream file, string key, Sprite[] pictures, Layout layout)
    {
        var stored = new byte[pictures.Length][];
        for (var i = 0; i < pictures.Length; i++) stored[i] = Stored(pictures[i], layout);
        var header = new MemoryStream();
        using (var w = new BinaryWriter(header, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Version);
            w.Write(key);
            w.Write(pictures.Length);
            for (var i = 0; i < pictures.Length; i++)
            {
                var p = pictures[i];
                w.Write(p.Name);
                w.Write(p.Width);
                w.Write(p.Height);
                w.Write(p.Pivot.X);
                w.Write(p.Pivot.Y);
                w.Write(p.PixelsPerUnit);
                w.Write(stored[i].Length);
            }
        }
        var headerBytes = header.GetBuffer().AsSpan(0, (int)header.Length);
        var payloadSum = Checksum.Start;
        foreach (var bytes in stored) payloadSum = Checksum.Add(payloadSum, bytes);

        Span<byte> start = stackalloc byte[StartLength];
        Magic.CopyTo(start);
        start[Magic.Length] = (byte)layout;
        BitConverter.TryWriteBytes(start[(Magic.Length + 1)..], headerBytes.Length);
        BitConverter.TryWriteBytes(start[(Magic.Length + 5)..], Checksum.Add(Checksum.Start, headerBytes));
        BitConverter.TryWriteBytes(start[(Magic.Length + 13)..], payloadSum);
        file.Write(start);
        file.Write(headerBytes);
        foreach (var bytes in stored) file.Write(bytes);
    }

    private static byte[] Stored(Sprite picture, Layout layout)
    {
        switch (layout)
        {
            case Layout.Raw: return MemoryMarshal.AsBytes(picture.Pixels.AsSpan()).ToArray();
            case Layout.Deflate: return picture.PackedPixels;
            default:
                var packed = new MemoryStream();
                using (var z = new BrotliStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
                return packed.ToArray();
        }
    }

    private Sprite[]? Decode(FileStream file, string key, Func<Sprite[]> repaint)
    {
        Span<byte> start = stackalloc byte[StartLength];
        file.ReadExactly(start);
        if (!start[..Magic.Length].SequenceEqual(Magic)) return null;
        var layout = (Layout)start[Magic.Length];
        if (!Enum.IsDefined(layout)) return null;
        var headerLength = BitConverter.ToInt32(start[(Magic.Length + 1)..]);
        var headerSum = BitConverter.ToUInt64(start[(Magic.Length + 5)..]);
        var expected = BitConverter.ToUInt64(start[(Magic.Length + 13)..]);
        if (headerLength <= 0 || headerLength > file.Length - file.Position) return null;
        var header = new byte[headerLength];
        file.ReadExactly(header);
        if (Checksum.Add(Checksum.Start, header) != headerSum) return null;

        using var r = new BinaryReader(new MemoryStream(header), Encoding.UTF8);
        if (r.ReadString() != Version || r.ReadString() != key) return null;
        var count = r.ReadInt32();
        if (count is <= 0 or > MaxPictures) return null;
        var shapes = new (string Name, int Width, int Height, Vector2 Pivot, float PixelsPerUnit, int Stored)[count];
        long total = 0;
        for (var i = 0; i < count; i++)
        {
            shapes[i] = (r.ReadString(), r.ReadInt32(), r.ReadInt32(), new Vector2(r.ReadSingle(), r.ReadSingle()), r.ReadSingle(), r.ReadInt32());
            if (shapes[i].Width is <= 0 or > MaxSide || shapes[i].Height is <= 0 or > MaxSide || shapes[i].Stored <= 0) return null;
            if (layout == Layout.Raw && shapes[i].Stored != 4L * shapes[i].Width * shapes[i].Height) return null;
            total += shapes[i].Stored;
        }
        if (r.BaseStream.Position != headerLength) return null;
        // The pixels must fill the rest of the file exactly; a file cut short fails here, before a
        // single buffer is made.
        if (file.Length - file.Position != total) return null;

        var stored = new byte[count][];
        var sum = Checksum.Start;
        for (var i = 0; i < count; i++)
        {
            file.ReadExactly(stored[i] = new byte[shapes[i].Stored]);
            sum = Checksum.Add(sum, stored[i]);
        }
        if (sum != expected) return null;

        var pictures = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            var (name, width, height, pivot, pixelsPerUnit, _) = shapes[i];
            if (layout == Layout.Deflate)
            {
                // Should bytes that passed the checksum still not unpack, the picture is painted again.
                var index = i;
                pictures[i] = Sprite.FromPacked(width, height, stored[i], pivot, pixelsPerUnit, name, () => repaint()[index].Pixels);
                continue;
            }
            var buffer = new uint[width * height];
            if (layout == Layout.Raw) stored[i].CopyTo(MemoryMarshal.AsBytes(buffer.AsSpan()));
            else
            {
                using var pixels = new BrotliStream(new MemoryStream(stored[i]), CompressionMode.Decompress);
                pixels.ReadExactly(MemoryMarshal.AsBytes(buffer.AsSpan()));
                // Nothing may follow the picture's last pixel.
                if (pixels.ReadByte() != -1) return null;
            }
            pictures[i] = new Sprite(width, height, buffer, pivot, pixelsPerUnit, name);
        }
        return pictures;
    }

    /// <summary>A name made of the text's 128-bit hash (two checksums from different starts). No
    /// cryptographic hash is needed: a file's key is stored in it and checked, and loading one
    /// brought the system's crypto library into memory, 5 MB for a file name.</summary>
    private static string Hex(string text, int digits)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return $"{Checksum.Add(Checksum.Start, bytes):x16}{Checksum.Add(~Checksum.Start, bytes):x16}"[..digits];
    }

    /// <summary>A 64-bit checksum over whole words: each step is a bijection of the running value,
    /// so any one changed word (a flipped byte) always changes the result.</summary>
    private static class Checksum
    {
        public const ulong Start = 0xcbf29ce484222325;
        private const ulong Prime = 0x9e3779b97f4a7c15; // odd, so multiplying by it is a bijection

        public static ulong Add(ulong h, ReadOnlySpan<byte> data)
        {
            foreach (var word in MemoryMarshal.Cast<byte, ulong>(data)) h = BitOperations.RotateLeft((h ^ word) * Prime, 29);
            foreach (var b in data[(data.Length & ~7)..]) h = BitOperations.RotateLeft((h ^ b) * Prime, 29);
            return BitOperations.RotateLeft(h ^ (ulong)data.Length, 7) * Prime;
        }
    }
}
