using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Arrows;

/// <summary>
/// A volley group: its launchers are the grandchildren of its object. Once every arrow of a volley is out it re-arms
/// all launchers, and switches them back on a step later.
/// </summary>
public sealed class OkKomponentAktif : Component
{
    public bool aktifcomp;
    public int okSayiEsit;
    public int okSayi;
    private OkCikis[] _launchers = [];

    protected override void Awake()
    {
        aktifcomp = false;
        var launchers = new List<OkCikis>();
        var rows = transform;
        for (var i = 0; i < rows.childCount; i++)
        {
            var row = rows.GetChild(i);
            for (var j = 0; j < row.childCount; j++)
                if (row.GetChild(j).GetComponent<OkCikis>() is { } launcher) launchers.Add(launcher);
        }
        _launchers = [.. launchers];
    }

    public IReadOnlyList<OkCikis> Launchers => _launchers;

    protected override void FixedUpdate()
    {
        if (aktifcomp)
        {
            foreach (var launcher in _launchers) launcher.enabled = true;
            aktifcomp = false;
        }
        if (okSayiEsit < okSayi) return;
        aktifcomp = true;
        foreach (var launcher in _launchers) launcher.aktif = true;
        okSayiEsit = 0;
    }
}
