using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// The dress of a fighter model by star level: from 1 to 3 stars it is plain, from 4 silver pieces show,
/// from 7 gold pieces, a crest and a cape; each star also makes it a little larger. The battle sets the
/// star when it sets a fighter up (<see cref="SetStar"/>); templates start at 1 star.
/// </summary>
public sealed class FighterLook : Behaviour
{
    private readonly List<GameObject> silver = new();
    private readonly List<GameObject> gold = new();
    private Transform? body;
    private float baseScale = 1f;

    public int Star { get; private set; } = 1;

    public string ModelName { get; internal set; } = string.Empty;

    public bool IsEnemy { get; internal set; }

    /// <summary>The finery tier of a star level: 0 plain, 1 silver, 2 gold.</summary>
    public static int Tier(int star) => star >= 7 ? 2 : star >= 4 ? 1 : 0;

    public void SetStar(int star)
    {
        Star = Math.Clamp(star, 1, 9);
        var tier = Tier(Star);
        foreach (var s in silver)
        {
            s.SetActive(tier == 1);
        }

        foreach (var g in gold)
        {
            g.SetActive(tier == 2);
        }

        if (body is not null)
        {
            body.LocalScale = new Vector3(baseScale * (0.94f + (0.018f * Star)));
        }
    }

    internal void Bind(Transform bodyJoint, float scale, IEnumerable<GameObject> silverParts, IEnumerable<GameObject> goldParts)
    {
        body = bodyJoint;
        baseScale = scale;
        silver.AddRange(silverParts);
        gold.AddRange(goldParts);
        SetStar(Star);
    }
}
