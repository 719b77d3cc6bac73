using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>The options of a settings row: the chosen one gold with its mark, the others dimmed, redrawn when shown and after a choice.</summary>
internal sealed class ChoiceMarks : Component
{
    private static readonly Color Chosen = new(1f, 0.81f, 0.44f);
    private static readonly Color Dimmed = new(0.31f, 0.26f, 0.15f);

    public Text[] labels = Array.Empty<Text>();
    public Func<int> chosen = () => -1;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var pick = chosen();
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i].color = i == pick ? Chosen : Dimmed;
            labels[i].transform.parent?.Find("Mark")?.gameObject.SetActive(i == pick);
        }
    }
}
