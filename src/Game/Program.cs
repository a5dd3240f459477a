namespace Tolvek.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        GameOptions options;
        try
        {
            options = GameOptions.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"tolvek: {e.Message}");
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(GameOptions.Usage);
            return 0;
        }
        return GameApp.Run(options);
    }
}
