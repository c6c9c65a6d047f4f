namespace Hotel.Content.Cleaning;

/// <summary>The mini-games a cleaning room is made of.</summary>
internal enum CleaningStepKind
{
    Bed,
    Tv,
    Ac,
    AcDirt,
    Broom,
    Toilet,
}
