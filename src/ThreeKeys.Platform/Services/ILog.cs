/*
 * Takes one-line messages at three levels and sends them either to standard error or to a list in
 * memory. Callers hold only the interface, so the level they choose decides the prefix and whether
 * a quiet console still prints the line.
 */
namespace ThreeKeys.Platform.Services;

public interface ILog
{
    void Info(string line);
    void Warning(string line);
    void Error(string line);
}

public sealed class ConsoleLog : ILog
{
    /// <summary>
    /// Silences info and warnings only; errors are printed regardless.
    /// </summary>
    public bool Quiet { get; set; }
#pragma warning disable RS0030 // the log service itself writes to the terminal
    public void Info(string line) { if (!Quiet) Console.Error.WriteLine(line); }
    public void Warning(string line) { if (!Quiet) Console.Error.WriteLine("warning: " + line); }
    public void Error(string line) => Console.Error.WriteLine("error: " + line);
#pragma warning restore RS0030
}

/// <summary>Keeps every line so tests can read them.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = new();
    public IReadOnlyList<string> Lines => _lines;
    public void Info(string line) => _lines.Add(line);
    public void Warning(string line) => _lines.Add(line);
    public void Error(string line) => _lines.Add(line);
    /// <summary>
    /// Matches a whole line exactly, whatever its level.
    /// </summary>
    public bool Contains(string line) => _lines.Contains(line);
}
