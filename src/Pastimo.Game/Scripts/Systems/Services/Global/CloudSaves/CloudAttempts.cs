/*
 * Turns the saver's flag-based calls into awaitable ones: each attempt raises a waiting flag,
 * calls the saver and waits for the flag to drop. A pause of one second before every attempt keeps
 * the retries apart.
 */
using Pastimo.Systems.Log;

namespace Pastimo.Systems.Services.Global.CloudSaves;

/// <summary>Asks a saver again and again, within the time limits, until it gives an answer.</summary>
internal sealed class CloudAttempts(ICloudSaver saver, ICustomLogger logger)
{
    private const float PauseBeforeAttempt = 1;

    private static double Now => App.Clock.Time;

    public async Task<bool> SignInAsync(bool isSilent)
    {
        // The deadline is tested only between attempts, so one begun just under 10 seconds can end
        // near 14: 1 of pause and 3 of waiting.
        for (var deadline = Now + CloudSavesConsts.AUTH_TIME_MAX; Now < deadline;)
        {
            await Wait.Seconds(PauseBeforeAttempt);
            saver.IsWaitingAuth = true;
            saver.SignIn(isSilent);
            await Wait.While(() => saver.IsWaitingAuth, CloudSavesConsts.AUTH_DELAY_TIME);
            if (saver.Authenticated || !saver.IsWaitingAuth)
            {
                logger.Info(saver.Authenticated ? "Auth" : "NOT Auth");
                return saver.Authenticated;
            }
        }

        logger.Info("Auth Timeout");
        return false;
    }

    public async Task<bool> LoadAsync()
    {
        for (var deadline = Now + CloudSavesConsts.LOADING_TIME_MAX; Now < deadline;)
        {
            logger.Info("LoadingDataProcess");
            await Wait.Seconds(PauseBeforeAttempt);
            saver.IsWaitingLoading = true;
            saver.LoadFromCloud();
            if (!await Wait.While(() => saver.IsWaitingLoading, deadline - Now))
            {
                break;
            }

            // Null bytes lead to another attempt, while an empty array counts as an answer.
            if (saver.LoadedBytes is not null)
            {
                logger.Info("LoadingDataProcess :: LoadedBytes not null");
                return true;
            }
        }

        return false;
    }
}
