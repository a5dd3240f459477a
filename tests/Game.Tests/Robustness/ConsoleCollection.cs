namespace Tolvek.Game.Tests.Robustness;

// Tests that swap Console.Error run alone, so no other test's output lands in their capture.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "console";
}
