namespace Engine.Effects;

/// <summary>How one particle (or a shape sprite) is drawn.</summary>
public enum ParticleLook
{
    /// <summary>A filled dot.</summary>
    Dot,

    /// <summary>A soft dot: a few fading circles.</summary>
    Glow,

    /// <summary>A streak along the particle's velocity.</summary>
    Spark,

    /// <summary>A four-pointed star.</summary>
    Star,

    /// <summary>A circle outline that grows with the size.</summary>
    Ring,

    /// <summary>A small square turned with the particle (debris, coins seen edge-on).</summary>
    Shard,

    /// <summary>A flat gold coin with a rim.</summary>
    Coin,
}
