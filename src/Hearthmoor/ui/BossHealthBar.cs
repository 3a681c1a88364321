using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The boss's health bar across the top of the screen, in the HUD's frame and health colours, with its name and
/// the health left; it shows while the boss lives and goes with it.
/// </summary>
public class BossHealthBar : Behaviour
{
    public const string CanvasName = "BossCanvas";
    public string title = "THE HORNED WARDEN";

    BossHealthManager? health;
    SceneObject? canvas;
    Slider? bar;
    Label? value;
    int shown = int.MinValue;

    protected override void Start()
    {
        health = GetComponent<BossHealthManager>();
        var c = Ui.Canvas(CanvasName, Hud.CanvasOrder - 1);
        canvas = c.sceneObject;
        var panel = HudArt.Framed(canvas, "BossPanel", Ui.Bottom, new Vector2(0, 130), new Vector2(520, 74), "ui_panel", 8, 2).sceneObject;
        HudArt.Caption(panel, "BossName", Ui.Top, new Vector2(0, -8), new Vector2(480, 24), title, 20, color: HudArt.Gold);
        var frame = HudArt.Framed(panel, "BossBar", Ui.Top, new Vector2(0, -34), new Vector2(480, 28), "ui_bar_frame", 2);
        var fill = Ui.Panel(frame.sceneObject, "Fill", Ui.Centre, Vector2.Zero, new Vector2(-4 * HudArt.Scale), Color.White, HudArt.HealthFill);
        var fillRect = fill.uiRect!; // a panel is made with its rect
        fillRect.anchorMin = Vector2.Zero;
        fillRect.anchorMax = Vector2.One;
        bar = frame.sceneObject.AddComponent<Slider>();
        bar.fillImage = fill;
        value = HudArt.Caption(frame.sceneObject, "Value", Ui.Centre, new Vector2(0, 1), new Vector2(480, 28), "", 20);
    }

    protected override void Update()
    {
        if (health == null || bar == null || value == null || canvas == null) return;
        int now = Math.Max(0, health.enemyCurrentHealth);
        if (now == shown) return;
        shown = now;
        bar.maxValue = Math.Max(1, health.enemyMaxHealth);
        bar.value = now;
        value.text = NumberText.Whole(now) + " / " + NumberText.Whole(health.enemyMaxHealth);
        if (now == 0) canvas.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (canvas != null && !canvas.IsDestroyed) Destroy(canvas);
    }
}
