/// <summary>The parts of one tile of the level map, made with the content.</summary>
public sealed record LevelTile(Button Button, Image Face, ScreenText Number, Image[] Stars);
