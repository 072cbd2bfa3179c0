/// <summary>Event ids of the interface manager.</summary>
public static class UIEventTypes
{
    public const int OpenDialog = 0x11001;
    public const int UIDialogVisibileChanged = 0x11002;
}
