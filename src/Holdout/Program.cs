namespace Holdout;

public static class Program
{
    public static int Main(string[] args) => Content.UiGallery.UiGalleryRunner.Run(args);
}
