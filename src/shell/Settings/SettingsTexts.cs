namespace Wobbletown.Shell;

/// <summary>
/// The words of the settings panel that the language files do not hold yet, in every language
/// (in the order of <see cref="LanguageFiles"/>). A language file's own text wins over these.
/// </summary>
public static class SettingsTexts
{
    private static readonly Dictionary<string, string[]> Words = new(StringComparer.Ordinal)
    {
        ["STOP RECORDING"] =
        [
            "STOP RECORDING",
            "DETENER LA GRABACIÓN",
            "AUFNAHME BEENDEN",
            "FERMA LA REGISTRAZIONE",
            "ARRÊTER L'ENREGISTREMENT",
            "PARAR A GRAVAÇÃO",
            "ろくおんを とめる",
        ],
        ["Recording started"] =
        [
            "Recording started",
            "Grabación iniciada",
            "Aufnahme läuft",
            "Registrazione avviata",
            "Enregistrement lancé",
            "Gravação iniciada",
            "ろくおんを はじめました",
        ],
        ["Sounds"] = ["Sounds", "Sonidos", "Töne", "Suoni", "Sons", "Sons", "おと"],
        ["Profile"] = ["Profile", "Perfil", "Profil", "Profilo", "Profil", "Perfil", "プロフィール"],
        ["Links"] = ["Links", "Enlaces", "Links", "Link", "Liens", "Links", "リンク"],
        ["Name"] = ["Name", "Nombre", "Name", "Nome", "Prénom", "Nome", "なまえ"],
        ["Birthday"] =
        [
            "Birthday",
            "Cumpleaños",
            "Geburtstag",
            "Compleanno",
            "Anniversaire",
            "Aniversário",
            "たんじょうび",
        ],
        ["Share"] = ["Share", "Compartir", "Teilen", "Condividi", "Partager", "Partilhar", "シェア"],
        ["Rate us"] =
        [
            "Rate us",
            "Valóranos",
            "Bewerten",
            "Valutaci",
            "Notez-nous",
            "Avalie-nos",
            "ひょうか",
        ],
        ["More apps"] =
        [
            "More apps",
            "Más apps",
            "Mehr Apps",
            "Altre app",
            "Autres apps",
            "Mais apps",
            "ほかのアプリ",
        ],
        ["Printables"] =
        [
            "Printables",
            "Para imprimir",
            "Zum Drucken",
            "Da stampare",
            "À imprimer",
            "Para imprimir",
            "プリント",
        ],
        ["Contact us"] =
        [
            "Contact us",
            "Contacto",
            "Kontakt",
            "Contattaci",
            "Contact",
            "Contacto",
            "おといあわせ",
        ],
        ["Videos"] = ["Videos", "Vídeos", "Videos", "Video", "Vidéos", "Vídeos", "どうが"],
        ["Privacy policy"] =
        [
            "Privacy policy",
            "Privacidad",
            "Datenschutz",
            "Privacy",
            "Confidentialité",
            "Privacidade",
            "プライバシー",
        ],
        ["Terms of use"] =
        [
            "Terms of use",
            "Condiciones",
            "Bedingungen",
            "Termini d'uso",
            "Conditions",
            "Termos de uso",
            "りようきやく",
        ],
        ["Please allow the microphone and the camera"] =
        [
            "Please allow the microphone and the camera",
            "Permite el micrófono y la cámara",
            "Bitte Mikrofon und Kamera erlauben",
            "Consenti microfono e fotocamera",
            "Autorisez le micro et la caméra",
            "Permita o microfone e a câmera",
            "マイクと カメラを きょかしてね",
        ],
        ["Open settings?"] =
        [
            "Open the system settings?",
            "¿Abrir los ajustes del sistema?",
            "Systemeinstellungen öffnen?",
            "Aprire le impostazioni di sistema?",
            "Ouvrir les réglages du système ?",
            "Abrir as definições do sistema?",
            "せっていを ひらきますか？",
        ],
        ["Your welcome message"] =
        [
            "Your welcome message",
            "Tu mensaje de bienvenida",
            "Deine Begrüßung",
            "Il tuo messaggio di benvenuto",
            "Votre message d'accueil",
            "A sua mensagem de boas-vindas",
            "おかえりメッセージ",
        ],
        ["Choose a date"] =
        [
            "Choose a date",
            "Elige una fecha",
            "Datum wählen",
            "Scegli una data",
            "Choisir une date",
            "Escolha uma data",
            "ひにちを えらんでね",
        ],
        ["Type a name"] =
        [
            "Type a name",
            "Escribe un nombre",
            "Namen eingeben",
            "Scrivi un nome",
            "Tapez un prénom",
            "Escreva um nome",
            "なまえを いれてね",
        ],
    };

    /// <summary>The text of a key in the current language: the language file's, ours, or the key itself.</summary>
    public static string Say(string key)
    {
        var loc = LocalizationManager.instance;
        var value = loc?.GetLocalizedValue(key) ?? "";
        if (value.Length > 0)
            return value;
        if (Words.TryGetValue(key, out var words))
            return words[Math.Clamp((int)(loc?.language ?? LanguageFiles.english), 0, words.Length - 1)];
        return key;
    }

    private static readonly string[][] Months =
    [
        [
            "January",
            "February",
            "March",
            "April",
            "May",
            "June",
            "July",
            "August",
            "September",
            "October",
            "November",
            "December",
        ],
        [
            "Enero",
            "Febrero",
            "Marzo",
            "Abril",
            "Mayo",
            "Junio",
            "Julio",
            "Agosto",
            "Septiembre",
            "Octubre",
            "Noviembre",
            "Diciembre",
        ],
        [
            "Januar",
            "Februar",
            "März",
            "April",
            "Mai",
            "Juni",
            "Juli",
            "August",
            "September",
            "Oktober",
            "November",
            "Dezember",
        ],
        [
            "Gennaio",
            "Febbraio",
            "Marzo",
            "Aprile",
            "Maggio",
            "Giugno",
            "Luglio",
            "Agosto",
            "Settembre",
            "Ottobre",
            "Novembre",
            "Dicembre",
        ],
        [
            "Janvier",
            "Février",
            "Mars",
            "Avril",
            "Mai",
            "Juin",
            "Juillet",
            "Août",
            "Septembre",
            "Octobre",
            "Novembre",
            "Décembre",
        ],
        [
            "Janeiro",
            "Fevereiro",
            "Março",
            "Abril",
            "Maio",
            "Junho",
            "Julho",
            "Agosto",
            "Setembro",
            "Outubro",
            "Novembro",
            "Dezembro",
        ],
        [.. Enumerable.Range(1, 12).Select(m => m + "がつ")],
    ];

    /// <summary>A month's name, 1 for January, in the current language.</summary>
    public static string Month(int month)
    {
        var names = Months[
            Math.Clamp(
                (int)(LocalizationManager.instance?.language ?? LanguageFiles.english),
                0,
                Months.Length - 1
            )
        ];
        return names[Math.Clamp(month, 1, 12) - 1];
    }

    /// <summary>Every text of ours, for the check that the house fonts draw them all.</summary>
    public static IEnumerable<string> All =>
        Words.Values.SelectMany(w => w).Concat(Months.SelectMany(m => m));
}

/// <summary>
/// A settings label that reads its key in the current language when shown and at each language
/// change, and shrinks its type until it fits the width it is given, so no language cuts it off.
/// </summary>
public sealed class SettingsLabel : Behaviour
{
    public string key = "";

    /// <summary>The room the text has; 0 for no limit.</summary>
    public float width;

    /// <summary>How many lines the text may break into before it is made smaller.</summary>
    public int lines = 1;

    public TextRenderer? text;
    private float size;

    protected override void OnCreate()
    {
        text ??= Node.Get<TextRenderer>();
        size = text?.fontSize ?? 1f;
    }

    protected override void OnEnable()
    {
        Refresh();
        SubMenuVehicle.setLocalized += Refresh;
    }

    protected override void OnDisable() => SubMenuVehicle.setLocalized -= Refresh;

    /// <summary>Shows another key, as a switch's label does when it flips.</summary>
    public void Show(string newKey)
    {
        key = newKey;
        Refresh();
    }

    public void Refresh()
    {
        if (text is null || key.Length == 0)
            return;
        text.text = SettingsTexts.Say(key);
        Fit(text, size, width, lines);
    }

    /// <summary>
    /// Sets the text's size to <paramref name="size"/>, breaking it into at most <paramref name="lines"/>
    /// lines of <paramref name="width"/>, and makes it smaller where it still does not fit.
    /// </summary>
    public static void Fit(TextRenderer text, float size, float width, int lines = 1)
    {
        text.fontSize = size;
        text.maxWidth = 0;
        if (width <= 0)
            return;
        float oneLine = text.Size.Y;
        if (lines > 1)
            text.maxWidth = width;
        for (int i = 0; i < 12 && !Fits(text, width, lines * oneLine * text.fontSize / size); i++)
            text.fontSize *= 0.92f;
    }

    private static bool Fits(TextRenderer text, float width, float height)
    {
        var shown = text.Size;
        return shown.X <= width * 1.001f && shown.Y <= height * 1.05f;
    }
}
