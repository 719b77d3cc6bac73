using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>Writes a page's values again each time it is shown.</summary>
internal sealed class RefreshOnShow : Component
{
    public Action refresh = () => { };

    protected override void OnEnable() => refresh();
}
