namespace Bubbles.RewardServer;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("reward server: not built yet");
        return 0;
    }
}
