using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// Cost of keeping progress: a whole save (encode, temporary file forced to disk, two renames) and a
/// whole load (read, safe decode, shape checks), each also without the disk.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string _folder = null!;
    private SaveManager _manager = null!;
    private SaveObject _record = null!;
    private byte[] _content = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "threekeys-bench-" + Guid.NewGuid().ToString("N"));
        _manager = new SaveManager(new DataDirectory(_folder), new ConsoleLog { Quiet = true });
        _record = DefaultSaveRecord.Create();
        _record.CoinPara = 12345;
        _manager.Save(_record);
        _content = SaveRecordWriter.ToBytes(_record);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    [Benchmark]
    public bool Save() => _manager.Save(_record);

    [Benchmark]
    public SaveObject? Load() => _manager.Load();

    [Benchmark]
    public byte[] Encode() => SaveRecordWriter.ToBytes(_record);

    [Benchmark]
    public SaveObject Decode() => SaveRecordReader.Read(_content);
}
