namespace Holdout.DevPages.UiGallery;

/// <summary>"Start game" in each of the game's fifteen languages, by language code.</summary>
public static class GallerySamples
{
    public static readonly (string Code, string Text)[] StartGame =
    {
        ("en", "Start game"),
        ("kr", "게임 시작"),
        ("jp", "ゲーム開始"),
        ("zhhans", "开始游戏"),
        ("zhhant", "開始遊戲"),
        ("pt", "Iniciar jogo"),
        ("es", "Empezar partida"),
        ("id", "Mulai permainan"),
        ("fr", "Commencer la partie"),
        ("de", "Spiel starten"),
        ("it", "Inizia partita"),
        ("ru", "Начать игру"),
        ("th", "เริ่มเกม"),
        ("tr", "Oyunu başlat"),
        ("vi", "Bắt đầu trò chơi"),
    };

    /// <summary>Thai with stacked marks: tone over upper vowel, sara am, a tall consonant and a lower vowel.</summary>
    public const string ThaiMarks = "ที่นี่ น้ำ ปี่ ฟ้า กุ้ง ฎุ";

    /// <summary>Latin digits and words inside CJK text, drawn from two faces on one baseline.</summary>
    public const string MixedKorean = "스테이지 12 클리어! x3";
    public const string MixedJapanese = "ステージ 12 クリア!";

    public const string Paragraph =
        "Drag on the left half of the screen to aim. Hold the fire button to shoot; a press that slides away is not a tap.";

    public const string ChineseParagraph = "在屏幕左半边拖动来瞄准，按住开火按钮持续射击。";
}
