namespace Sounds;

/// <summary>One clip of the game: its content key, what it is for and how to render it.</summary>
/// <param name="Name">Content key and file name (without ".ogg"), letter for letter.</param>
/// <param name="Render">Renders the clip's channels at 44.1 kHz, already peak-normalised.</param>
/// <param name="LoopSamples">For loops: the exact length the decoded file must have.</param>
public sealed record ClipRecipe(string Name, ClipKind Kind, string Purpose, Func<float[][]> Render, int? LoopSamples = null)
{
    public bool Loops => Kind != ClipKind.Sound;

    /// <summary>Vorbis quality: music is long and streamed, so it gets the smaller setting.</summary>
    public int Quality => Kind == ClipKind.Music ? 0 : 2;
}
