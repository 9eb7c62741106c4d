using Kelbrin.Collection;

namespace Kelbrin.Play;

/// <summary>The press and release rule. The desktop reports no touches, so one click is one shot and a release only
/// restarts the auto-fire timer.</summary>
public sealed partial class Dino_Individual
{
    private const int MostTouches = 3;

    private void inputCheck()
    {
        var touches = Input.touchCount;
        if (!dead)
        {
            if (dinosLevel != dinosLevel_before || powerLevel != powerLevel_before)
            {
                HpGage();
            }

            var running = Time.timeScale != 0f;
            if ((touches != touch || Input.GetMouseButtonDown(0)) && touches <= MostTouches && running)
            {
                AutoAtkModeStart();
                if (!onMouseOver)
                {
                    ShootingFire();
                    if (EggSpawnManager.Instances && EggSpawnManager.Instances!.ad5mAtk2times)
                    {
                        AutoAtkModeStart();
                    }
                }
            }

            if (Input.GetMouseButtonUp(0) && running)
            {
                AutoAtkModeStart();
                onMouseOver = false;
            }
        }

        touch = touches;
    }
}
