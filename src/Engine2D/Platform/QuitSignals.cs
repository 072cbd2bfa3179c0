using System.Runtime.InteropServices;

namespace Engine2D;

/// <summary>
/// Treats the system's requests to stop (SIGTERM at logout or shutdown, SIGINT from Ctrl+C,
/// SIGHUP when the terminal goes) as the player's Exit: the quit is asked for on the main thread,
/// so the frame ends, <see cref="Application.Quitting"/> runs and the saves finish. A second
/// request while that quit is under way is let through, so a stuck game can still be stopped.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = new();
    private int requests;

    /// <summary>Handles nothing by itself; <see cref="Register"/> connects it to the signals.</summary>
    internal QuitSignals()
    {
    }

    /// <summary>Starts handling the signals; call once the engine runs. Dispose to restore the default handling.</summary>
    public static QuitSignals Register()
    {
        var signals = new QuitSignals();
        // The runtime calls the handler on a thread of its own, outside the game's execution context:
        // the handler runs in the registering one, so it reaches the game's world and log.
        var game = ExecutionContext.Capture()!;
        foreach (var signal in handled)
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, context =>
                    ExecutionContext.Run(game, _ => context.Cancel = signals.OnSignal(context.Signal), null)));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform has every signal (Windows has no SIGHUP); the others still work.
            }
        }
        return signals;
    }

    /// <summary>Asks for the quit on the first signal; true when the default termination is to be cancelled.</summary>
    internal bool OnSignal(PosixSignal signal)
    {
        if (Interlocked.Increment(ref requests) > 1)
        {
            Log.Warning($"Повторный {signal}: игра закрывается сразу, без ожидания сохранения.");
            return false;
        }
        Log.Info($"Получен {signal}: игра сохраняется и закрывается, как по кнопке выхода.");
        MainThread.Post(Application.Quit);
        return true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
