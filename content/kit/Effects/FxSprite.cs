namespace Greenvine.Content;

/// <summary>The white pictures that particles are made of.</summary>
public enum FxSprite { Glow, Sparkle, Ring, Puff, Streak, Leaf, Shard, Drop, Star, Flame, Slash, Bubble, Snow, Circle, Chevron, Plus }
