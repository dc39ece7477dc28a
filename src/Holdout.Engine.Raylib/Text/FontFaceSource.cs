namespace Holdout.Engine.RaylibBackend.Text;

/// <summary>A font file on disk and the face within it (collections hold several).</summary>
public sealed record FontFaceSource(string Path, int FaceIndex)
{
    public override string ToString() => FaceIndex == 0 ? Path : $"{Path} (face {FaceIndex})";
}
