namespace FernhollowEngine.UI;

/// <summary>
/// The goal rows of the level start window, on the window or among its children: each showing of
/// the window asks them to show the level's first goals and to clear the rows left over.
/// </summary>
public interface IStartWindowTaskList
{
    void ShowStartTasks();
}
