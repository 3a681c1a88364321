using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Enemies;

/// <summary>Fire torches, dart pillars, spikes and enemy shots against a stand-in player with a body.</summary>
public class TrapTests
{
    static SceneObject Place(string template, Vector3 at, float rotation = 0f) =>
        SceneObject.Instantiate(GameTemplates.Get(template), at, rotation);

    static int ActiveShots(SceneObject shooter) => shooter.Children.Count(c => c.ActiveSelf && c.GetComponent<Mover>() != null);

    [Theory]
    // the torch's counter starts run out: a player just inside its reach is shot at in the first frame
    [InlineData(3.9f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(4f, 0)]
    [InlineData(6f, 0)]
    public void A_torch_fires_at_once_at_a_player_inside_four_units_and_never_at_four(float distance, int shots)
    {
        SceneObject torch = null!; // set by the scene build
        using var rig = new ChaserRig(Vector3.Zero, _ => torch = Place(HazardFactory.Torch, new Vector3(distance, 0, 0)));
        rig.world.Frames(1);
        Assert.Equal(shots, ActiveShots(torch));
    }

    [Fact]
    public void A_torch_whose_counter_ran_down_while_the_player_was_away_fires_the_moment_the_player_steps_in()
    {
        SceneObject torch = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(20, 0, 0), _ => torch = Place(HazardFactory.Torch, Vector3.Zero));
        rig.world.Seconds(3f);
        Assert.Equal(0, ActiveShots(torch));
        rig.player.transform.position = new Vector3(2, 0, 0);
        rig.world.Frames(1);
        Assert.Equal(1, ActiveShots(torch));
    }

    [Theory]
    // seconds standing on spikes that rise in their first frame, health lost: 10 a rise, one hit a rise
    [InlineData(0.2f, 10)]
    [InlineData(1.9f, 10)]
    [InlineData(3.9f, 10)]
    [InlineData(4.2f, 20)]
    [InlineData(8.2f, 30)]
    public void Spikes_hurt_a_player_standing_on_them_ten_once_a_rise(float seconds, int lost)
    {
        using var rig = new ChaserRig(Vector3.Zero, _ => Place(HazardFactory.Spikes, Vector3.Zero), playerBody: true);
        Prefs.SetFloat(ProfileKeys.PlayerHpregen, 0f);
        rig.world.Seconds(seconds, 0.02f);
        Assert.Equal(500f - lost, rig.Health, 3);
    }

    [Theory]
    // whatever the arrow's template or the editor set, a trap arrow deals 10 before armour
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(250)]
    public void A_dart_pillars_arrow_deals_ten_whatever_was_set(int setDamage)
    {
        using var rig = new ChaserRig(new Vector3(2, 0, 0), _ =>
        {
            var pillar = Place(HazardFactory.DartPillar, Vector3.Zero);
            foreach (var arrow in pillar.GetComponentsInChildren<TrapArrowMover>(includeInactive: true)) arrow.damageToGive = setDamage;
        }, playerBody: true);
        Prefs.SetFloat(ProfileKeys.PlayerHpregen, 0f);
        rig.world.Seconds(0.4f, 0.02f);
        Assert.Equal(490f, rig.Health, 3);
    }

    [Theory]
    // dungeon level, the fireball's damage once it has flown, and again after its pool has fired it a second time
    [InlineData(0, 15)]
    [InlineData(10, 27)]
    [InlineData(30, 49)]
    public void A_fireball_gains_the_level_bonus_once_however_often_its_pool_fires_it(int level, int damage)
    {
        SceneObject torch = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(2, 0, 0), _ => torch = Place(HazardFactory.Torch, Vector3.Zero), playerBody: true, dungeonLevel: level);
        Prefs.SetFloat(ProfileKeys.PlayerHpregen, 0f);
        rig.world.Seconds(0.6f, 0.02f);
        // the lowest shot of the pool is the one fired first
        var first = torch.GetComponentsInChildren<Mover>(includeInactive: true)[0];
        Assert.Equal(damage, first.damageToGive);
        Assert.Equal(500f - damage, rig.Health, 3);

        // the torch keeps firing: every reuse of the same shots leaves their damage as it was
        rig.world.Seconds(6f, 0.02f);
        foreach (var m in torch.GetComponentsInChildren<Mover>(includeInactive: true))
            Assert.Contains(m.damageToGive, new[] { 15, damage });
        Assert.Equal(damage, first.damageToGive);
    }

    [Theory]
    // a shooter fires in the last part of each cycle: a dart pillar (3 s cycle, a shot every 0.25 s in its last
    // second) about four arrows a burst, the boss (5 s cycle, a shot every 0.45 s in its last three) about six or
    // seven; what is out at the end of the first cycle is that burst, the first frame's shots having expired
    [InlineData("DartPillar", 3.02f, 3, 5)]
    [InlineData("Boss", 5.02f, 6, 7)]
    public void A_pooled_shooter_fires_its_burst_in_the_last_part_of_each_cycle(string template, float seconds, int least, int most)
    {
        SceneObject shooter = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(0, 60, 0), _ => shooter = Place(template, Vector3.Zero));
        rig.world.Seconds(seconds, 0.02f);
        int flying = rig.world.rt.AllObjects().Count(o => o.activeInHierarchy && o.name.StartsWith(template == "Boss" ? HazardFactory.BossShot : HazardFactory.TrapArrow, StringComparison.Ordinal));
        Assert.InRange(flying, least, most);
    }

    [Theory]
    // what a fired shot meets, and how long it stays out afterwards: half a second after striking the player, not
    // a frame after striking stone
    [InlineData(true, 0.4f, true)]
    [InlineData(true, 0.6f, false)]
    [InlineData(false, 0.06f, false)]
    public void A_shot_that_strikes_the_player_lingers_half_a_second_and_one_that_strikes_stone_goes_at_once(bool player, float after, bool stillOut)
    {
        Mover shot = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(40, 0, 0), _ =>
        {
            // pooled shots are stored switched off; this one is out, as if just fired
            shot = Place(HazardFactory.Fireball, Vector3.Zero).GetComponent<Mover>()!;
            shot.sceneObject.SetActive(true);
            var stone = new SceneObject("Stone") { tag = "Rooms", layer = GameLayers.Walls };
            stone.transform.position = new Vector3(-40, 0, 0);
            stone.AddComponent<BoxCollider>().size = new Vector2(1f);
        }, playerBody: true);
        rig.world.Frames(1, 0.02f);
        Assert.True(shot.sceneObject.ActiveSelf);
        var target = player ? rig.player.transform.position : new Vector3(-40, 0, 0);
        shot.transform.position = target;
        rig.world.Seconds(after, 0.02f);
        Assert.Equal(stillOut, shot.sceneObject.ActiveSelf);
    }
}
