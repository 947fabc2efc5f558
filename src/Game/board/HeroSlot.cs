using System.Numerics;
using Core;
using Engine;

/// <summary>
/// One of the places beside the board where the equipped hero stands. The tile spawns the hero, puts it
/// on the blackboard for the skill button and the automatic mode, starts it with the fight and lets it
/// go when it is replaced or the battle is left. A hero that arrives after the tile got another one or
/// let its hero go is sent back to the pool.
/// </summary>
public sealed class HeroSlot : Behaviour
{
    /// <summary>The tile's number, equal to its place in the board's list, saved as the hero's tile.</summary>
    public int Index;

    public ActorCtl? heroCtl;

    private int generation;

    public void AddHero(int heroId, bool show)
    {
        var row = DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(heroId, false);
        if (row is null)
        {
            return;
        }

        generation++;
        var gen = generation;
        ResManager.Instance?.InstantiatePrefabAsync(row.Prefab ?? string.Empty, Vector3.Zero, Quaternion.Identity, obj =>
        {
            if (!show || gen != generation || obj.GetComponent<HeroCtl>() is not { } hero)
            {
                ResManager.Instance?.ReturnObject(obj);
                return;
            }

            ActorFactory.InitHeroActor(hero, row, Transform.Position, Quaternion.Identity, true);
            heroCtl = hero;
            BattleContext.HeroCtl = hero;
        }, null, null, reason => LogUtil.LogError($"The hero {row.Prefab} cannot be made ({reason})."));
    }

    /// <summary>The hero leaves the battle and goes back to the pool.</summary>
    public void RecyleHero()
    {
        generation++;
        if (heroCtl is null)
        {
            return;
        }

        BattleModule.Current?.RemoveActor(heroCtl);
        if (BattleContext.HeroCtl == heroCtl)
        {
            BattleContext.HeroCtl = null;
        }

        heroCtl = null;
    }

    /// <summary>Forgets the hero (the battle has already pooled every fighter).</summary>
    public void ClearHero()
    {
        generation++;
        if (heroCtl is not null && BattleContext.HeroCtl == heroCtl)
        {
            BattleContext.HeroCtl = null;
        }

        heroCtl = null;
    }

    public void FightStart() => heroCtl?.BattleStart();

    public void BeenDrag(Transform dragRoot)
    {
        if (heroCtl is null)
        {
            return;
        }

        heroCtl.Transform.SetParent(dragRoot, true);
        if (heroCtl.Agent is { } agent)
        {
            agent.Enabled = false;
        }
    }

    /// <summary>Puts the hero down on this tile and saves it as the hero's tile.</summary>
    public void ResetDrag()
    {
        if (heroCtl is null)
        {
            return;
        }

        heroCtl.Transform.SetParent(null, true);
        heroCtl.SetPos(Transform.Position);
        if (heroCtl.Agent is { } agent)
        {
            agent.Enabled = true;
        }

        if (UserModule.GetUser() is { } user)
        {
            user.BattleData.HeroSlot = Index;
        }
    }

    public void BeeDropOnSlot(HeroSlot dropOnSlot) => ExchangeSlot(dropOnSlot);

    /// <summary>Moves the hero to <paramref name="slot"/>, which becomes the hero's tile.</summary>
    public void ExchangeSlot(HeroSlot slot)
    {
        slot.heroCtl = heroCtl;
        slot.ResetDrag();
        heroCtl = null;
    }
}
