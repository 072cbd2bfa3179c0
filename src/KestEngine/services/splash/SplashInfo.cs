/// <summary>How long one splash picture stays, by index in the sequence.</summary>
public sealed class SplashInfo
{
    public SplashInfo()
    {
    }

    public SplashInfo(string pic, int time)
    {
        this.pic = pic;
        this.time = time;
    }

    public string pic = string.Empty;
    public int time;
}
