namespace Core;

/// <summary>The screens the bottom tabs switch; each value's name is the screen's class name.</summary>
public enum PanelType
{
    MainPanel = 0,
    ShopPanel = 1,
    HeroPanel = 2,
    ArenaPanel = 3,
    HeadhuntPanel = 4,
    TerritoryPanel = 5,
}
