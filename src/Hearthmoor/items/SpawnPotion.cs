using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The shopkeeper's trade. Walking up to him opens his dialog and slows the game almost to a stop; its buttons buy
/// potions, which appear at the player's feet, and spells, each bought once for its price. Every frame the dialog
/// shows which spells are bought and unlocks their select buttons. Leaving puts the game back to normal speed.
/// </summary>
public class SpawnPotion : Behaviour
{
    public const string Greeting = "Ahh, welcome stranger!! \n";
    public const float ShopTimeScale = 0.03f;
    public const int PotionPrice = 50, RejuvPrice = 120;
    public const string Bought = "Bought", Buy = "Buy";

    public SceneObject? HealthPotion, ManaPotion, RejuvPotion;
    /// <summary>The dialog; its first child's second child is the greeting label.</summary>
    public SceneObject? BlankText;
    public SceneObject? player;
    public int newGold;

    public int BombPrice, TurretPrice, MagnetPrice, ShieldPrice, FlailPrice;
    public int Bomb, Turret, Magnet, Shield, Flail;
    public Button? BuyBombbutton, BuyTurretbutton, BuyMagnetbutton, BuySHieldbutton, BuyFlailbutton;
    public Label? BuyBombButtontext, BuyTurretButtontext, BuyMagnetButtontext, BuyShieldButtontext, BuyFlailButtontext;
    public Button? SelectBombButton, SelectTurretButton, SelectMagnetButton, SelectShieldButton, SelectFlailButton;

    protected override void Awake() => player = SceneObject.Find(PlayerFactory.Name);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerFactory.Tag)) return;
        Time.timeScale = ShopTimeScale;
        if (BlankText == null)
        {
            Log.Line($"SpawnPotion on {name}: no dialog to open");
            return;
        }
        BlankText.SetActive(true);
        var greeting = BlankText.ChildAt(0)?.ChildAt(1)?.GetComponent<Label>();
        if (greeting == null) Log.Line($"SpawnPotion on {name}: the dialog has no greeting label");
        else greeting.text = Greeting;
    }

    public void CancelBuy()
    {
        Time.timeScale = 1f;
        BlankText?.SetActive(false);
    }

    public void BuyPotion() => BuyOne(HealthPotion, PotionPrice);
    public void BuyManaPotion() => BuyOne(ManaPotion, PotionPrice);
    public void BuyRejuvPotion() => BuyOne(RejuvPotion, RejuvPrice);

    public void BuyBomb() => BuySpell(BombPrice, ProfileKeys.PlayerBomb, BuyBombbutton);
    public void BuyTurret() => BuySpell(TurretPrice, ProfileKeys.PlayerTurret, BuyTurretbutton);
    public void BuyMagnet() => BuySpell(MagnetPrice, ProfileKeys.PlayerMagnet, BuyMagnetbutton);
    public void BuyShield() => BuySpell(ShieldPrice, ProfileKeys.PlayerShield, BuySHieldbutton);
    public void BuyFlail() => BuySpell(FlailPrice, ProfileKeys.PlayerFlail, BuyFlailbutton);

    protected override void Update()
    {
        Magnet = Prefs.GetInt(ProfileKeys.PlayerMagnet, 0);
        Turret = Prefs.GetInt(ProfileKeys.PlayerTurret, 0);
        Bomb = Prefs.GetInt(ProfileKeys.PlayerBomb, 0);
        Shield = Prefs.GetInt(ProfileKeys.PlayerShield, 0);
        Flail = Prefs.GetInt(ProfileKeys.PlayerFlail, 0);
        // the bomb line too, so a new game shows it for sale again like the others
        Refresh(Magnet, BuyMagnetbutton, BuyMagnetButtontext, SelectMagnetButton);
        Refresh(Flail, BuyFlailbutton, BuyFlailButtontext, SelectFlailButton);
        Refresh(Shield, BuySHieldbutton, BuyShieldButtontext, SelectShieldButton);
        Refresh(Turret, BuyTurretbutton, BuyTurretButtontext, SelectTurretButton);
        Refresh(Bomb, BuyBombbutton, BuyBombButtontext, SelectBombButton);
    }

    static void Refresh(int bought, Button? buy, Label? buyText, Button? select)
    {
        if (bought == 1)
        {
            // a line bought in an earlier visit greys its buy button out as a purchase does
            if (buy != null) buy.interactable = false;
            if (select != null) select.interactable = true;
            if (buyText != null) buyText.text = Bought;
            return;
        }
        if (buy != null) buy.interactable = true;
        if (select != null) select.interactable = false;
        if (buyText != null) buyText.text = Buy;
    }

    void BuyOne(SceneObject? potion, int price)
    {
        newGold = Prefs.GetInt(ProfileKeys.Gold, 0);
        if (newGold < price) return;
        player ??= SceneObject.Find(PlayerFactory.Name);
        if (potion == null || player == null)
        {
            Log.Line($"SpawnPotion on {name}: no {(potion == null ? "potion to sell" : "player to sell to")}; nothing sold");
            return;
        }
        var p = player.transform.position;
        SceneObject.Instantiate(potion, new Vector3(p.X, p.Y, 0f), 0f);
        newGold -= price;
        Prefs.SetInt(ProfileKeys.Gold, newGold);
    }

    /// <summary>A spell is bought once: a second buy in the same frame, before the button greys out, charges nothing.</summary>
    void BuySpell(int price, string key, Button? buyButton)
    {
        newGold = Prefs.GetInt(ProfileKeys.Gold, 0);
        if (newGold < price || Prefs.GetInt(key, 0) == 1) return;
        newGold -= price;
        Prefs.SetInt(key, 1);
        Prefs.SetInt(ProfileKeys.Gold, newGold);
        if (buyButton != null) buyButton.interactable = false;
    }
}
