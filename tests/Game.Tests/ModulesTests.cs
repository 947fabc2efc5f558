/*
 * Tests that Modules creates its modules in the order of its fields and that Save carries on after
 * a module has thrown. The two fake modules differ only in Save, where one throws and the other
 * counts; InsertForTests puts them at known places among the real ones.
 */
using Core;

namespace Game.Tests;

public class ModulesTests : GameFixture
{
    private sealed class ThrowingModule : IModule
    {
        public void Init()
        {
        }

        public void AfterInit()
        {
        }

        public void Save() => throw new IOException("disk full");
    }

    private sealed class CountingModule : IModule
    {
        public int Saves;

        public void Init()
        {
        }

        public void AfterInit()
        {
        }

        public void Save() => Saves++;
    }

    [Fact]
    public void Init_makes_one_module_per_field_in_field_order()
    {
        AddSchedules();
        var m = Modules.Instance;
        m.Init();
        var expected = new object[] { m.LoginModule, m.UserModule, m.BattleModule, m.BuffModule, m.CardModule, m.QuestModule,
            m.SystemOpenModule, m.HeadhuntModule, m.GuideModule };
        Assert.Equal(expected, m.All);
        Assert.IsType<CircleQuestModule>(m.QuestModule);
        // Nine distinct objects, so no two fields share a module.
        Assert.Equal(9, m.All.Distinct().Count());
    }

    [Fact]
    public void A_module_whose_save_throws_does_not_stop_the_saves_after_it()
    {
        AddSchedules();
        Modules.Instance.Init();
        var after = new CountingModule();
        // The failing module goes to index 0 and the counter to index 1, so the counter is reached
        // only if Save survives the exception.
        Modules.Instance.InsertForTests(0, new ThrowingModule());
        Modules.Instance.InsertForTests(1, after);
        Modules.Instance.Save();
        Assert.Equal(1, after.Saves);
        Assert.Contains(Log.Errors, l => l.Contains("disk full", StringComparison.Ordinal));
    }
}
