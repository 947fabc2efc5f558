namespace AtlasGen.Packing;

/// <summary>A sprite's place in an atlas: page index and pixel rectangle.</summary>
public sealed record PackedSprite(Sprite Sprite, int Page, int X, int Y);
