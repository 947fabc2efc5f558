/// <summary>The kind of A/B test the A/B server assigned to the player.</summary>
public enum ABType
{
    NoServer = -2,
    NoAB = -1,
    Interstitial = 0,
    FixedLevel = 1,
    Skin = 2,
    PassLevelPopAds = 3,
    ShootLength = 13,
}
