namespace Greenvine.Game;

/// <summary>What a field enemy is doing.</summary>
public enum eFEnemyAIState { Init, Wait, FreeMove, ChaseMove, Discovery, LoseTrack, Escape, Disable }
