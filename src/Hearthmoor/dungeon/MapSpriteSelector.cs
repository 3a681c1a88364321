using Engine;

namespace Hearthmoor;

/// <summary>
/// One map cell of a floor: when it starts it creates the room whose openings match its doors, rolling among the
/// variants where a door combination has several. The roll is a whole 32-bit number; some thresholds are compared
/// on the number, some on its single-precision value, as the room mix was tuned.
/// </summary>
public class MapSpriteSelector : Behaviour
{
    public SceneObject? spU, spUL, spUR, spRUL;
    public SceneObject? spUD, spUDWithHoles, spUDsecond, spUDThird;
    public SceneObject? spULD, spULD2, spULD3;
    public SceneObject? spDRU, spDRUWithHoles, spDRU2, spDRU3;
    public SceneObject? spUDRL, spUDRLWithHoles, spDRULsecond, spDRULThird;
    public SceneObject? spD, spDPlatform, spDWater;
    public SceneObject? spDL, spDlPlaform, spDR, spLDR;
    public SceneObject? spR, spRL, spRlTHird, spRlFourth, spRLsecond, spL;

    public bool up, down, left, right;
    public int type;
    /// <summary>The last variant roll.</summary>
    public long randomNum;
    bool roomisSpawnedHere;

    /// <summary>The names of the room template fields, one per room layout file.</summary>
    public static readonly string[] TemplateNames =
    {
        "spU", "spUL", "spUR", "spRUL", "spUD", "spUDWithHoles", "spUDsecond", "spUDThird", "spULD", "spULD2", "spULD3",
        "spDRU", "spDRUWithHoles", "spDRU2", "spDRU3", "spUDRL", "spUDRLWithHoles", "spDRULsecond", "spDRULThird",
        "spD", "spDPlatform", "spDWater", "spDL", "spDlPlaform", "spDR", "spLDR", "spR", "spRL", "spRlTHird",
        "spRlFourth", "spRLsecond", "spL",
    };

    protected override void Start() => PickSprite();

    public void PickSprite()
    {
        if (!HasVariants)
        {
            Create(TemplateFor(0));
            return;
        }
        randomNum = UtilRandom.number(int.MinValue, int.MaxValue);
        if (roomisSpawnedHere) return;
        Create(TemplateFor((int)randomNum));
        roomisSpawnedHere = true;
    }

    /// <summary>Whether this cell's doors have several room variants to roll among.</summary>
    public bool HasVariants => (up, down, right, left) is
        (true, true, _, _) or (false, true, false, false) or (false, true, false, true) or (false, false, true, true);

    /// <summary>The room for this cell's doors and a roll (ignored where the doors have one room only).</summary>
    public SceneObject? TemplateFor(int n)
    {
        float f = n;
        return (up, down, right, left) switch
        {
            (true, false, false, false) => spU,
            (true, false, false, true) => spUL,
            (true, false, true, false) => spUR,
            (true, false, true, true) => spRUL,
            (true, true, false, false) =>
                n > 620000000 ? spUDWithHoles :
                n >= 1 && n != 620000000 ? spUDsecond :
                n < 0 && f > -6.2e8f ? spUDThird : spUD,
            (true, true, false, true) =>
                n > 620000000 ? spULD :
                n != 620000000 && f > -6.2e8f ? spULD2 : spULD3,
            (true, true, true, false) =>
                n > 620000000 ? spDRUWithHoles :
                n != 620000000 && f > -3.2e8f ? spDRU :
                f < -3.2e8f && f > -6.2e8f ? spDRU2 : spDRU3,
            (true, true, true, true) =>
                f > 1.72e9f ? spUDRLWithHoles :
                n > 220000000 && f < 1.72e9f ? spDRULsecond :
                n < 220000000 && f > -6.2e8f ? spDRULThird : spUDRL,
            (false, true, false, false) =>
                n >= 69 ? spDPlatform :
                n != 68 && f > -6.2e8f ? spDWater : spD,
            (false, true, false, true) => n < 1 ? spDlPlaform : spDL,
            (false, true, true, false) => spDR,
            (false, true, true, true) => spLDR,
            (false, false, true, false) => spR,
            (false, false, true, true) =>
                n > 620000000 ? spRlTHird :
                n >= 1 && n != 620000000 ? spRlFourth :
                n < 0 && f > -6.2e8f ? spRLsecond : spRL,
            _ => spL,
        };
    }

    void Create(SceneObject? template)
    {
        if (template == null)
        {
            Log.Line($"MapSpriteSelector: no room for doors up {up} down {down} right {right} left {left}");
            return;
        }
        var room = Instantiate(template, transform.position);
        EnemyPlacement.Populate(room);
        HazardPlacement.Populate(room);
        LootPlacement.Populate(room);
        HookPlacement.Populate(room);
    }
}
