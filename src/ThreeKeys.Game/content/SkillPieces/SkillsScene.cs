using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.SkillPieces;

/// <summary>
/// The skills' part of the scene: their components on the hub's object, the skill bar, timer bar and
/// shield displays of the in-game display, the effect templates, and the purchase and upgrade cards.
/// The shop frame, built after, holds the description pop-up.
/// </summary>
public static class SkillsScene
{
    public static void Build(World world, OyunLevel hub)
    {
        var owner = hub.gameObject;
        var skills = owner.AddComponent<Skill.Skills>();
        skills.OyunLevel = hub;
        hub.Skills = skills;
        var purchase = owner.AddComponent<SkillSatinAl>();
        purchase.OyunLevel = hub;
        hub.SkillSatinAl = purchase;
        var upgrade = owner.AddComponent<SkillUpgrade>();
        upgrade.OyunLevel = hub;
        hub.SkillUpgrade = upgrade;
        var info = owner.AddComponent<SkillInfo>();
        info.OyunLevel = hub;
        info.bilgiText = SkillTexts.Descriptions;

        var hud = hub.Menu.uiObjeler[MenuLayout.InGame].transform;
        SkillBarDisplay.Build(hud.GetChild(SkillLayout.SkillBar), skills);
        SkillPlayDisplays.TimerBar(hud.GetChild(SkillLayout.TimerBar));
        SkillPlayDisplays.ShieldIcon(hud.GetChild(SkillLayout.ShieldIcon));
        SkillPlayDisplays.FirstPersonShield(hud.GetChild(SkillLayout.FirstPersonShield));
        hub.skillIkonlar = SkillIcons.HubTable();
        hub.kalkanFps = [SkillIcons.ShieldRim];
        SkillEffects.Build(world, hub);

        var purchaseCards = SkillCards.Purchase(hub.Menu.uiObjeler[MenuLayout.SkillPurchase].transform, purchase, info);
        var upgradeCards = SkillCards.Upgrade(hub.Menu.uiObjeler[MenuLayout.SkillUpgrade].transform, upgrade, info);
        SkillCards.ShowStartingValues(upgradeCards, hub.so);
        hub.skillSatinAlTablo = purchaseCards.gameObject;
        hub.skillUpgradeTablo = upgradeCards.gameObject;
    }
}
