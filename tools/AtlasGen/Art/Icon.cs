using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>A vector icon drawn in plain white inside its view box.</summary>
public sealed record Icon(string Id, SKPicture Picture, SKRect ViewBox);
