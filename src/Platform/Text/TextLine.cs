namespace Platform.Text;

/// <summary>One line of laid-out text.</summary>
public sealed record TextLine(IReadOnlyList<LineRun> Runs, float Width);
