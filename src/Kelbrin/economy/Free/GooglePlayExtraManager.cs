using Kelbrin.Platform.Services.GameServices;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>
/// The score boards: power to the first and third board, smashed stones to the second. One instance serves the whole
/// run; a copy arriving with a later scene removes itself. Showing the boards needs a signed-in player; a press while
/// signed out only starts the sign-in.
/// </summary>
public sealed class GooglePlayExtraManager : Behaviour
{
    public static GooglePlayExtraManager? Instance;

    private bool _activated;

    protected override void Awake()
    {
        if (Instance && Instance != this)
        {
            Destroy(gameObject);
            return;
        }

        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        if (_activated)
        {
            return;
        }

        _activated = true;
        GameService.Current.SetDebugLog(true);
        GameService.Current.Activate();
    }

    /// <summary>Posts the player's scores; <paramref name="score"/> is not used (each board has its own figure).</summary>
    public void reportScore(int score)
    {
        _ = score;
        if (ControlTowerScript.instance is not { } state || !state)
        {
            return;
        }

        var boards = ServiceSettings.Load().LeaderboardIds;
        var power = WholePart(state.sumOfPowers);
        Report(power, boards, 0);
        Report(WholePart(state.smashed), boards, 1);
        Report(power, boards, 2);
    }

    public void OnLeaderboardClick()
    {
        reportScore(0);
        var services = GameService.Current;
        if (services.IsSignedIn)
        {
            services.ShowLeaderboards();
            return;
        }

        services.SignIn(ok =>
        {
            if (ok)
            {
                OnConnectionResponse(true);
            }
        });
    }

    public void LogIn() => GameService.Current.SignIn(ok => Debug.Log(ok ? "Login Sucess" : "Login failed"));

    public void OnConnectionResponse(bool authenticated) => Debug.Log("Game services connected: " + (authenticated ? "yes" : "no"));

    /// <summary>The whole part of a score, held to the board's 32-bit range (not a number is 0).</summary>
    public static int WholePart(double value) =>
        double.IsNaN(value) ? 0 : (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);

    private static void Report(int value, IReadOnlyList<string> boards, int index)
    {
        if (index < boards.Count)
        {
            GameService.Current.ReportScore(value, boards[index], static _ => { });
        }
    }
}
