namespace FernhollowEngine.Common.UI;

/// <summary>Marks a user-interface component that other code fetches through <see cref="UIManager"/>.</summary>
public interface IUIController;
