namespace Sounds.Music;

/// <summary>A note on the sixteenth-note grid of a song.</summary>
public readonly record struct NoteEvent(int Step, int Length, double Midi, double Velocity);
