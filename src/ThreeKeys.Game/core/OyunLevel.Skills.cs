using ThreeKeys.Game.Skill;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    // ---- skills in play, their shop and upgrades ----
    public Skills Skills = null!;
    public SkillSatinAl SkillSatinAl = null!;
    public SkillUpgrade SkillUpgrade = null!;
    /// <summary>The health bar's animation; "Hp_Doldur" when the health skill gives a point back.</summary>
    public Animator? hpSpriteAni;
    /// <summary>Guide arrow colours: 0 on the way to a key, 1 on the way to a door.</summary>
    public Material[] navmeshOkRenk = Array.Empty<Material>();
}
