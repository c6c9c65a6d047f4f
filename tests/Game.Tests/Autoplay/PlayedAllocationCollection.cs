namespace HotelGame.Tests.Autoplay;

/// <summary>
/// The tests that count the bytes of long stretches of scripted play: run alone, after the others,
/// so that no other test's garbage collections empty the runtime's shared array pools (which the
/// physics library draws on) in the middle of a count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayedAllocationCollection
{
    public const string Name = "Played allocation";
}
