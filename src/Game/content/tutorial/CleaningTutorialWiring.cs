using Hotel.Content.Core;

namespace Hotel.Content.Tutorial;

/// <summary>How a cleaning scene gets its highlights: one call where the scene's steps are built.</summary>
public static class CleaningTutorialWiring
{
    /// <summary>
    /// Adds a <see cref="CleaningTutorial"/> to <paramref name="root"/>, the object of the scene's
    /// <see cref="CleaningProcessHandler"/>, with each of <paramref name="processes"/> given the
    /// tutorial step of its mini-game.
    /// </summary>
    public static CleaningTutorial AddTo(SceneObject root, IEnumerable<CleaningProcess> processes, HotelAssets assets) =>
        root.AddComponent(new CleaningTutorial(), c => c._tutorials = assets.Tutorial.CleaningStepsFor(processes));
}
