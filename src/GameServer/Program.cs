namespace GameServer;

/// <summary>Standalone entry of the local game and update server.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("GameServer: not built yet.");
        return 0;
    }
}
