namespace Bench.ServerCommits;

/// <summary>A request the bench could not complete as a client would expect (HTTP error, refused answer).</summary>
internal sealed class BenchFailure(string message) : Exception(message);
