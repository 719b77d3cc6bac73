namespace ThreeKeys.Game.Enemies;

public sealed partial class Enemy
{
    /// <summary>
    /// Waits, walks to point 0, waits 2 s, walks to point 1, waits 2 s, spends a frame, and again. Running
    /// back after a chase or a death, it hurries and shows no bar.
    /// </summary>
    public void RastgelePosizyon()
    {
        geriCekilmeZamani = 0f;
        if (RastgelePozisyonAktif)
        {
            var point = Pozisyon[RastgelePos];
            rastgelePosMesafe = System.Numerics.Vector3.Distance(point, transform.position);
            Agent?.SetDestination(point);
            Animate(true, false, false);
            if (bolgedeDegil)
            {
                ZombiAyakSesi();
                buyucuAnimator?.SetBool("Kos", true);
                _warningBar?.SetActive(false);
                hizliKosAyakSesiAcik = true;
                SetSpeed(ReturnSpeed);
            }
            else
            {
                hizliKosAyakSesiAcik = false;
                ZombiAyakSesi();
            }
            if (rastgelePosMesafe <= ArrivedDistance)
            {
                RastgelePozisyonAktif = false;
                bolgedeDegil = false;
                SetSpeed(PatrolSpeed);
            }
            return;
        }

        SabitDurmaSuresi -= Time.deltaTime;
        ayakSesiZaman = 0f;
        Animate(false, false, false);
        if (SabitDurmaSuresi > 0f) return;
        var old = posDegis++;
        if (old == 2)
        {
            posDegis = 0;
            return;
        }
        RastgelePos = old;
        RastgelePozisyonAktif = true;
        SabitDurmaSuresi = LaterWait;
    }
}
