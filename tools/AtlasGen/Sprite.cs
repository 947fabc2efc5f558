using SkiaSharp;

namespace AtlasGen;

/// <summary>One drawn sprite before packing. Border is [left, top, right, bottom] for nine-slicing.</summary>
public sealed record Sprite(string Name, SKBitmap Image, int[]? Border = null);
