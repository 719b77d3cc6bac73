using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.LevelFlow;

public sealed partial class Egitim
{
    /// <summary>
    /// A tutorial page with a button to press is up: the skills hint, the skill information, the
    /// skills table or the page explaining a skill in use.
    /// </summary>
    public bool WaitsForClick =>
        gameObject.activeInHierarchy && !Bitti &&
        (PageShown(3) || PageShown(5) || Parca(SkillInfoPanel) is { activeInHierarchy: true } ||
            ChildPath.Object(Parca(SkillUseTable)?.transform, [0]) is { activeInHierarchy: true });

    /// <summary>The page explaining the first skill in use is up: the world stands still until it is closed.</summary>
    public bool HoldsWorld => gameObject.activeInHierarchy && !Bitti && PageShown(5);

    private bool PageShown(int page) =>
        Parca(HintPanel) is { activeInHierarchy: true } && ChildPath.Object(Parca(HintPanel)?.transform, [page]) is { activeSelf: true };
}
