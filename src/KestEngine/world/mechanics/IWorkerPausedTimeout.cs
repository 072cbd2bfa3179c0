namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// A timer of a map object that stands still while a worker is asked for or busy at the object, so
/// that a worker who gets there in time stops what the timer would bring (a fire spreading, a
/// crop withering). Each owner holds it separately; it runs on when every owner has let go.
/// </summary>
public interface IWorkerPausedTimeout
{
    void SetPause(object owner, bool isPause);
}
