namespace Hushhouse.Game.State;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class gameOverScenes : SurvivesSceneLoads;
