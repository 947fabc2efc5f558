/*
 * Checks how sprites reach images and renderers when their atlas is loaded on demand. A request
 * for an atlas not yet there starts a load and waits in a queue; the sprites are set when the load
 * ends, which the tests reach by stepping two frames. The source records each file read, so read
 * counts show whether requests shared a load or needed none.
 */
using Core;
using Engine.UI;

namespace Game.Tests.Screens;

public sealed class AtlasManagerTests : ScreensFixture
{
    private static Image MakeImage() => UIObjects.Create("Image").AddComponent<Image>();

    private int Reads(string file) => Source.Reads.Count(r => r == file);

    [Fact]
    public void Images_asking_for_an_atlas_still_loading_share_one_load_and_get_their_sprites_in_order()
    {
        var atlases = AtlasManager.Instance!;
        var images = new[] { MakeImage(), MakeImage(), MakeImage() };
        var names = new[] { "kp_bm1", "tb_jb", "icon_star" };

        // Asking for the sprite directly gives null while the atlas is not loaded; the calls below
        // wait for it instead.
        Assert.Null(atlases.GetSprite("MainAtlas", "kp_bm1"));
        for (var i = 0; i < 3; i++)
        {
            // The last argument asks for the sprite's own size, so just the third image must
            // become 96 by 96.
            MonoUtil.SetSprite(images[i], AtlasName.MainAtlas, names[i], i == 2);
        }

        Assert.True(atlases.IsLoading("MainAtlas"));
        Assert.All(images, image => Assert.Null(image.Sprite));
        Host.Step(2);

        Assert.Equal(1, Reads("atlases/MainAtlas.json"));
        Assert.Equal(names, images.Select(image => image.Sprite?.Name));
        Assert.Equal(new System.Numerics.Vector2(96, 96), images[2].RectTransform.SizeDelta);
        Assert.False(atlases.IsLoading("MainAtlas"));

        var later = MakeImage();
        // The atlas is loaded by now, so an unknown name gives no sprite and causes no second
        // read.
        MonoUtil.SetSprite(later, AtlasName.MainAtlas, "no such sprite");
        Assert.Null(later.Sprite);
        Assert.Equal(1, Reads("atlases/MainAtlas.json"));
    }

    [Fact]
    public void A_language_request_loads_the_atlas_of_the_current_language()
    {
        LanUtil.LanType = LanguageType.EN;
        var image = MakeImage();

        // The final true selects the language variant: with EN set, Atlas is read from
        // Atlas_EN.json.
        MonoUtil.SetSprite(image, AtlasName.Atlas, "logo", false, true);
        Host.Step(2);

        Assert.Equal(1, Reads("atlases/Atlas_EN.json"));
        Assert.Equal("logo", image.Sprite?.Name);
    }

    [Fact]
    public void A_renderer_gets_its_sprite_when_the_atlas_arrives_and_asking_for_the_one_it_shows_loads_nothing()
    {
        var render = new Engine.GameObject("Coin").AddComponent<Engine.Effects.SpriteRenderer>();
        MonoUtil.SetSprite(render, AtlasName.MainAtlas, "tb_jb", true);
        Host.Step(2);
        Assert.Equal("tb_jb", render.sprite?.Name);
        // With the atlas released, a request that went through to it would start a new load. None
        // starts, because the renderer already shows tb_jb.
        AtlasManager.Instance!.ReleaseAtlas(AtlasName.MainAtlas);

        MonoUtil.SetSprite(render, AtlasName.MainAtlas, "tb_jb");

        Assert.False(AtlasManager.Instance.IsLoading("MainAtlas"));
        Assert.Equal(1, Reads("atlases/MainAtlas.json"));
    }

    [Fact]
    public void An_atlas_that_fails_drops_its_queue_and_a_later_request_loads_it()
    {
        Source.Fail("MainAtlas", "missing file");
        var first = MakeImage();
        MonoUtil.SetSprite(first, AtlasName.MainAtlas, "tb_jb");
        Host.Step(2);

        // The failed load must also clear the loading mark; otherwise the second request below
        // would wait for a load that never ends.
        Assert.False(AtlasManager.Instance!.IsLoading("MainAtlas"));
        Assert.Contains(Log.Errors, e => e.Contains("MainAtlas", StringComparison.Ordinal));
        Assert.Null(first.Sprite);

        Source.Clear("MainAtlas");
        var second = MakeImage();
        MonoUtil.SetSprite(second, AtlasName.MainAtlas, "tb_jb");
        Host.Step(2);
        Assert.Equal("tb_jb", second.Sprite?.Name);
    }

    [Fact]
    public void A_currency_icon_comes_from_its_item_row_and_a_reward_shows_its_first_currency()
    {
        // Reward 1001 has currency 3 as its first type, and item row 3 gives tb_armybox. Money
        // gets its icon the same way, from row 1.
        DataManager.Instance.GetContainer<ItemContainer>()
            .LoadText("""{"dataList": [{"id": 1, "icon": "tb_jb"}, {"id": 3, "icon": "tb_armybox"}]}""");
        DataManager.Instance.GetContainer<RewardsContainer>()
            .LoadText("""{"dataList": [{"id": 1001, "type1": 3, "value1": 1}, {"id": 1002, "type1": 99, "value1": 1}]}""");
        var money = MakeImage();
        var reward = MakeImage();
        var unknown = MakeImage();

        UIUtil.SetCurrencyIcon(money, CurrencyType.Money);
        UIUtil.SetCurrencyIcon(reward, 1001);
        // Three ways to find no icon: reward 1002 names currency 99, which has no item row; 5555
        // has no reward row; TimeCard yields no icon here either. The image must stay empty after
        // all of them.
        UIUtil.SetCurrencyIcon(unknown, 1002);
        UIUtil.SetCurrencyIcon(unknown, 5555);
        UIUtil.SetCurrencyIcon(unknown, CurrencyType.TimeCard);
        Host.Step(2);

        Assert.Equal(("tb_jb", "tb_armybox", (string?)null), (money.Sprite?.Name, reward.Sprite?.Name, unknown.Sprite?.Name));
    }
}
