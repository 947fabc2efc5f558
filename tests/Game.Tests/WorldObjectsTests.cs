/*
 * Exercises the name registry WorldObjects.INST, which WorldObject components enter when added or
 * enabled and leave when disabled or destroyed. The tests look at the registry after each step
 * and, where a name is already taken, at the logged error as well.
 */
using Core;
using Engine;

namespace Game.Tests;

public class WorldObjectsTests : GameFixture
{
    [Fact]
    public void An_object_is_found_by_its_own_name_while_it_is_enabled()
    {
        var button = new GameObject("CardsBtn");
        // With no findName set, the component registers under the name of its GameObject.
        button.AddComponent<WorldObject>();
        Assert.Same(button, WorldObjects.INST.GetObj("CardsBtn"));
        button.SetActive(false);
        Assert.Null(WorldObjects.INST.GetObj("CardsBtn"));
        Assert.False(WorldObjects.INST.HasObj("CardsBtn"));
        button.SetActive(true);
        Assert.True(WorldObjects.INST.HasObj("CardsBtn"));
        button.Destroy();
        Assert.Null(WorldObjects.INST.GetObj("CardsBtn"));
        Assert.Null(WorldObjects.INST.GetObj("NeverThere"));
    }

    [Fact]
    public void A_second_object_of_the_same_name_is_refused_and_its_leaving_keeps_the_first()
    {
        var first = new GameObject("A");
        // The callback sets findName before the component registers, so "MoneyIcon" is the key
        // used and not "A".
        first.AddComponent<WorldObject>(w => w.findName = "MoneyIcon");
        var second = new GameObject("B");
        second.AddComponent<WorldObject>(w => w.findName = "MoneyIcon");
        Assert.Single(Log.Errors, l => l == "[ERROR]has same key=MoneyIcon");
        Assert.Same(first, WorldObjects.INST.GetObj("MoneyIcon"));

        // The refused object never held the name, so leaving must not clear an entry that belongs
        // to another object.
        second.SetActive(false);
        second.Destroy();
        Assert.Same(first, WorldObjects.INST.GetObj("MoneyIcon"));
    }

    [Fact]
    public void ChangeName_refuses_a_taken_name_and_otherwise_moves_the_registration_at_once()
    {
        var chest = new GameObject("ChestBtn").AddComponent<WorldObject>();
        var other = new GameObject("Other").AddComponent<WorldObject>();
        // A refused rename changes neither side: the holder stays, and this object is still found
        // under its old name.
        other.ChangeName("ChestBtn");
        Assert.Single(Log.Errors, l => l == "[ERROR]worldObject ChestBtn has exit");
        Assert.Same(chest.GameObject, WorldObjects.INST.GetObj("ChestBtn"));
        Assert.Same(other.GameObject, WorldObjects.INST.GetObj("Other"));

        // A disabled object renamed is registered at once; enabling it again then finds itself there.
        other.GameObject.SetActive(false);
        other.ChangeName("SelfPrivot");
        Assert.Same(other.GameObject, WorldObjects.INST.GetObj("SelfPrivot"));
        other.GameObject.SetActive(true);
        Assert.Same(other.GameObject, WorldObjects.INST.GetObj("SelfPrivot"));
        // Enabling registers under the new name only; the old one does not come back.
        Assert.Null(WorldObjects.INST.GetObj("Other"));
    }
}
