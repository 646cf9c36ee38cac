/*
 * Answers text lookups from one table compiled into the program, with no file or resource to load.
 * When the type is initialised, Build runs once per language and turns one column of Rows into a
 * dictionary from key to text. Lookup then asks MapOf for the dictionary of the requested language
 * and reads the key from it. Nothing in the class writes to the maps after that, so a lookup
 * depends only on its two arguments. A new language needs a cell in each row, a map field, a MapOf
 * case and an entry in both label lists.
 */
namespace Bubbles.Foundation.Localisation;

/// <summary>
/// The game's own texts in its seven languages, held in the program. The maps are filled once, on first use.
/// </summary>
public static class BuiltinTexts
{
    /// <summary>Labels of the language drop-down, in <see cref="LanguageType"/> order.</summary>
    public static readonly IReadOnlyList<string> languagesTips = ["EN", "ID", "BR", "TH", "MY", "PH", "VN"];

    /// <summary>Each language's name in itself, for the open language list, in <see cref="LanguageType"/> order.</summary>
    public static readonly IReadOnlyList<string> languageNames =
        ["English", "Bahasa Indonesia", "Português (Brasil)", "ไทย", "Bahasa Melayu", "Filipino", "Tiếng Việt"];

    // Key, then English, Indonesian, Brazilian, Thai, Malaysian, Filipino, Vietnamese.
    private static readonly string[][] Rows =
    [
        ["Goal", "Goal", "Sasaran", "Objetivo", "เป้าหมาย", "Matlamat", "Layunin", "Mục tiêu"],
        ["PLAY", "PLAY", "BERMAIN", "JOGAR", "เล่น", "MAIN", "I-PLAY", "CHƠI"],
        ["Now", "Now", "Sekarang", "Agora", "ตอนนี้", "Sekarang", "Ngayon", "Bây giờ"],
        ["Level", "Level", "Level", "Nível", "เลเวล", "Tahap", "Antas", "Cấp độ"],
        ["Core", "Core", "Inti", "Núcleo", "แกนกลาง", "Teras", "Ubod", "Lõi"],
        ["RemainingGems", "Remaining Gems", "Sisa Permata", "Gemas Restantes", "อัญมณีที่เหลือ", "Baki Permata", "Natitirang Mga Hiyas", "Ngọc còn lại"],
        ["RewardScore", "Reward Score", "Skor Hadiah", "Recompensa de Pontuação", "คะแนนรางวัล", "Skor Ganjaran", "Iskor ng Gantimpala", "Điểm thưởng"],
        ["LOADING", "LOADING", "MEMUAT", "CARREGANDO", "กำลังโหลด", "MEMUATKAN", "NAGLO-LOAD", "ĐANG TẢI"],
        ["NEWLEVEL", "NEW LEVEL", "LEVEL BARU", "NOVO NÍVEL", "เลเวลใหม่", "TAHAP BARU", "BAGONG ANTAS", "CẤP ĐỘ MỚI"],
        ["PAUSE", "PAUSE", "JEDA", "PAUSA", "หยุดชั่วคราว", "JEDA", "I-PAUSE", "TẠM DỪNG"],
        ["AGAIN", "AGAIN", "LAGI", "NOVAMENTE", "เล่นอีกครั้ง", "SEKALI LAGI", "MULI", "LẠI"],
        ["CONTINUE", "CONTINUE", "LANJUTKAN", "CONTINUAR", "เล่นต่อ", "TERUSKAN", "MAGPATULOY", "TIẾP TỤC"],
        ["GuideTips", "click two or more gems of the same color to clear", "klik dua permata atau lebih yang berwarna sama untuk menyelesaikannya", "clique em duas ou mais gemas da mesma cor para remover", "คลิกที่อัญมณีสีเดียวกันสองชิ้นหรือมากกว่าเพื่อเคลียร์", "klik dua atau lebih permata warna yang sama untuk mengosongkan", "pindutin ang dalawa o higit pang magkakulay na mga hiyas para alisin", "Nhấp vào hai viên ngọc cùng màu trở lên để xóa"],
        ["OK", "OK", "OKE", "OK", "ตกลง", "OK", "SIGE", "OK"],
        ["COPY", "COPY", "SALIN", "COPIAR", "คัดลอก", "SALIN", "KOPYAHIN", "SAO CHÉP"],
        ["GuideTite", "HOW TO PLAY", "cara bermain", "como jogar", "วิธีการเล่น", "cara bermain", "paano laruin", "Cách chơi"],
        ["GuideBomb", "Bomb:click on gems to clear adjacent gems.", "Bom: klik pada permata untuk menyelesaikan permata yang berdekatan.", "Bomba: clique nas gemas para remover gemas adjacentes.", "ระเบิด: คลิกที่อัญมณีเพื่อเคลียร์อัญมณีที่อยู่ติดกัน", "Bom: klik pada permata untuk mengosongkan permata bersebelahan.", "Bomba: pindutin ang mga hiyas para alisin ang magkakatabing mga hiyas.", "Bom: nhấp vào ngọc để xóa những viên ngọc liền kề."],
        ["GuideRefresh", "Rearrange:Re-refresh the gems on the board.", "Susun ulang: Segarkan ulang permata pada papan.", "Reorganizar: Reatualize as gemas na tela.", "เรียงใหม่: รีเฟรชอัญมณีบนหน้าจอ", "Susun semula: Segar semula permata pada papan.", "Muling ayusin: I-refresh ang mga hiyas sa board.", "Sắp xếp lại: làm mới ngọc trên bảng."],
        ["GuideColorCleaner", "Color cleaner:Randomil clear gems  of one color.", "Pembersih warna: Bersihkan satu jenis warna permata secara acak.", "Removedor de cor: Remove gemas de uma cor aleatoriamente.", "ตัวทำความสะอาดสี: สุ่มเคลียร์อัญมณีสีใดสีหนึ่ง", "Pembersih warna: Kosongkan permata bagi satu warna secara rawak.", "Panlinis ng kulay: Random na alisin ang mga hiyas na magkakakulay.", "Xóa màu: Tự động xóa ngọc cùng màu."],
        ["GuideFullScreenClear", "Full screen clear:clear all the gems on the board.", "Pembersih layar penuh: bersihkan semua permata pada papan.", "Remover toda a tela: remove todas as gemas na tela.", "เคลียร์หมดหน้าจอ: เคลียร์อัญมณีทั้งหมดบนหน้าจอ", "Pengosongan skrin penuh: kosongkan semua permata pada papan.", "I-clear ang buong iskrin: alisin ang lahat ng mga hiyas sa board.", "Xóa toàn màn hình: xóa tất cả ngọc trên bảng."],
        ["YOUFAIL", "YOU FAIL", "ANDA GAGAL", "VOCÊ FALHOU", "คุณล้มเหลว", "ANDA GAGAL", "NABIGO KA", "BẠN THUA"],
        ["SKIP", "SKIP", "LEWATI", "PULAR", "ข้าม", "LANGKAU", "LAKTAWAN", "BỎ QUA"],
        ["GIVE UP", "DON'T GIVE UP", "JANGAN MENYERAH", "NÃO DESISTA", "อย่ายอมแพ้", "JANGAN MENGALAH", "HUWAG SUMUKO", "ĐỪNG TỪ BỎ"],
        ["ACHIEVEGOALS", "ACHIEVE GOALS", "RAIH SASARAN", "ALCANCE OBJETIVOS", "บรรลุเป้าหมาย", "CAPAI MATLAMAT", "KAMTIN ANG MGA LAYUNIN", "ĐẠT MỤC TIÊU"],
        ["CONTACTUS", "CONTACT US", "HUBUNGI KAMI", "CONTATO", "ติดต่อเรา", "HUBUNGI KAMI", "MAKIPAG-UGNAY SA AMIN", "LIÊN HỆ CHÚNG TÔI"],
        ["MailTips", "If you have any question,Please feedback to our Youtube:", "Bila anda memiliki pertanyaan, mohon berikan umpan balik pada Youtube kami:", "Se tiver alguma dúvida, comente em nosso Youtube:", "หากคุณมีคำถามใดก็ตาม กรุณาให้ข้อเสนอแนะได้ที่ Youtube ของเรา:", "Jika anda mempunyai sebarang pertanyaan, sila beri maklum balas kepada Youtube kami:", "Kung may anumang katanungan ka, Mangyaring mag-feedback sa aming Youtube:", "Nếu bạn có câu hỏi, hãy để lại phản hồi trên  kênh Youtube của chúng tôi:"],
        ["LuckySlot", "LUCKY\nSLOT", "Slot Berhadiah", "Caça-Níqueis", "สล็อตเสี่ยงโชค", "Slot Bertuah", "Masuwerteng slot", "Ô may mắn"],
    ];

    /// <summary>
    /// Static fields are initialised in textual order, so this field and the other maps must stay
    /// below Rows; placed above it, Build would loop over a null array and the type would fail to
    /// initialise. The argument counts languages from zero and skips the key: 0 is English, held in
    /// cell 1 of a row.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> LangMap_En = Build(0);
    /// <summary>
    /// Column 1 is Indonesian, cell 2 of a row: the key "OK" gives "OKE" here, while the English
    /// map gives "OK".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> LangMap_In = Build(1);
    public static readonly IReadOnlyDictionary<string, string> LangMap_Br = Build(2);
    /// <summary>
    /// Column 3 is Thai, cell 4 of a row. These numbers must follow the cell order of Rows; a
    /// swapped pair would still compile and run, but show the wrong language.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> LangMap_Th = Build(3);
    /// <summary>
    /// Malaysian has its own column although many of its texts equal the Indonesian ones: "PAUSE"
    /// is "JEDA" in both, but "PLAY" is "MAIN" here and "BERMAIN" there.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> LangMap_Ma = Build(4);
    public static readonly IReadOnlyDictionary<string, string> LangMap_Fi = Build(5);
    /// <summary>
    /// Column 6 is the last one, cell 7 of an eight-cell row; Build(7) would read past the end of
    /// the row and throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> LangMap_Vi = Build(6);

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>; "N/A" for a language outside the seven.</summary>
    public static string Lookup(LanguageType language, string key)
    {
        // The language is settled before the key is looked at, so a language outside the seven
        // gives "N/A" even for a key that exists. With a known language, a null key makes
        // TryGetValue throw.
        var map = MapOf(language);
        // Callers get a displayable string rather than null or an exception, so they can't tell
        // "N/A" from a real text except by comparing it.
        if (map is null) return "N/A";
        // An unknown key shows itself, so a missing text is visible on screen rather than blank.
        return map.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>The map of one language; null for a value outside the seven.</summary>
    public static IReadOnlyDictionary<string, string>? MapOf(LanguageType language) => language switch
    {
        LanguageType.English => LangMap_En,
        LanguageType.Indonesian => LangMap_In,
        LanguageType.Brazilian => LangMap_Br,
        LanguageType.Thai => LangMap_Th,
        LanguageType.Malaysian => LangMap_Ma,
        LanguageType.Filipino => LangMap_Fi,
        LanguageType.Vietnamese => LangMap_Vi,
        _ => null,
    };

    /// <summary>
    /// Makes the map of one language by pairing each row's key with the cell at column + 1. For
    /// column 3, the row "PAUSE" has "PAUSE", "JEDA", "PAUSA" in cells 1 to 3 and gives its Thai
    /// text from cell 4. It runs only from the field initialisers, so an exception here surfaces as
    /// a TypeInitializationException at the first use of the class and at later uses too.
    /// </summary>
    private static Dictionary<string, string> Build(int column)
    {
        // Ordinal comparison makes keys exact in case and spacing: "GIVE UP" is found, while
        // "GiveUp" is not and would come back from Lookup as its own text.
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        // Add, unlike the indexer, throws on a repeated key, so two rows with one key stop the
        // class from loading instead of one silently replacing the other. A row too short for this
        // column throws as well, whereas cells beyond the seventh language would be ignored. An
        // empty cell is stored as it is, and Lookup would return it empty without falling back to
        // English or the key.
        foreach (var row in Rows) map.Add(row[0], row[column + 1]);
        return map;
    }
}
