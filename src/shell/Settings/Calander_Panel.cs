namespace Wobbletown.Shell;

/// <summary>
/// A month-view date picker for the child's birthday: arrows page years and months, and a day
/// writes the date, day first, into the birthday field.
/// </summary>
public sealed class Calander_Panel : Behaviour
{
    private static readonly int[] MonthTable = [0, 3, 2, 5, 0, 3, 5, 1, 4, 6, 2, 4];

    public Node? pool;
    public Node? dates_parent;
    public Func<Node>? dummy_date_button;
    public Func<int, Node>? date_button;
    public TextRenderer? year_text,
        month_text;
    public ProfileField? date_text_area;

    /// <summary>Runs once the chosen date is in the field: the panel's save of the birthday.</summary>
    public Action? onDateWritten;

    /// <summary>Where a cell of the grid stands: its column from Sunday and its row.</summary>
    public Vector2 cellSize = new(1f, 0.78f);

    /// <summary>The month's name shrinks to this width between its arrows.</summary>
    public float monthWidth = 2.2f;
    private float monthSize;

    public int dummy_date_button_count = 6;
    public int date_button_count = 31;

    private readonly List<Node> dummy_date_button_pool = [];
    private readonly List<Node> date_button_pool = [];
    public int year,
        month,
        day;
    private readonly int[] count = new int[31];

    protected override void OnCreate()
    {
        for (int i = 0; i < count.Length; i++)
            count[i] = i + 1;
        monthSize = month_text?.fontSize ?? 0.4f;
        if (pool is null || dates_parent is null)
            return;
        for (int i = 0; i < dummy_date_button_count && dummy_date_button is not null; i++)
        {
            var cell = World.Instantiate(dummy_date_button(), pool);
            dummy_date_button_pool.Add(cell);
        }
        for (int i = 0; i < date_button_count && date_button is not null; i++)
        {
            var button = World.Instantiate(date_button(count[i]), pool);
            date_button_pool.Add(button);
        }
        var today = DateTime.Today;
        year = today.Year;
        month = today.Month;
        day = today.Day;
        ShowTexts();
        Build();
        if (date_text_area is { Value.Length: 0 })
            WriteDate();
    }

    public static int DaysIn(int month, int year) =>
        month switch
        {
            2 => (year % 4 == 0 && year % 100 != 0) || year % 400 == 0 ? 29 : 28,
            4 or 6 or 9 or 11 => 30,
            _ => 31,
        };

    /// <summary>The weekday of a date, 0 for Sunday.</summary>
    public static int dayofweek(int d, int m, int y)
    {
        if (m < 3)
            y -= 1;
        return (y + y / 4 - y / 100 + y / 400 + MonthTable[m - 1] + d) % 7;
    }

    /// <summary>Puts the blank cells before the 1st and the month's days under the grid, in order.</summary>
    public void Build()
    {
        if (pool is null || dates_parent is null)
            return;
        foreach (var cell in dummy_date_button_pool.Concat(date_button_pool))
            cell.SetParent(pool, keepWorldPose: false);
        int blanks = dayofweek(1, month, year);
        int days = DaysIn(month, year);
        var shown = dummy_date_button_pool.Take(blanks).Concat(date_button_pool.Take(days)).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            shown[i].SetParent(dates_parent, keepWorldPose: false);
            shown[i].LocalPosition = new((i % 7 - 3) * cellSize.X, -(i / 7) * cellSize.Y, 0);
        }
    }

    /// <summary>The blank cells now before the 1st, and the days now shown.</summary>
    public (int Blanks, int Days) Shown =>
        (
            dummy_date_button_pool.Count(c => c.Parent == dates_parent),
            date_button_pool.Count(c => c.Parent == dates_parent)
        );

    public void OnLeftYearButtonClick()
    {
        if (year <= 1)
            return;
        year--;
        ShowTexts();
        Build();
    }

    public void OnRightYearButtonClick()
    {
        year++;
        ShowTexts();
        Build();
    }

    public void OnLeftMonthButtonClick()
    {
        if (month > 1)
        {
            month--;
            Build();
        }
        else if (year > 1)
        {
            month = 12;
            OnLeftYearButtonClick();
        }
        ShowTexts();
    }

    public void OnRightMonthButtonClick()
    {
        month++;
        if (month > 12)
        {
            month = 1;
            year++;
        }
        ShowTexts();
        Build();
    }

    public void OnDateButtonClick(int chosen)
    {
        if (Stage.UiLocked)
            return;
        day = chosen;
        Node.Hide();
        WriteDate();
        onDateWritten?.Invoke();
    }

    private void WriteDate() => date_text_area?.SetValue($"{day}/{month}/{year}");

    private void ShowTexts()
    {
        if (year_text is not null)
            year_text.text = year.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (month_text is not null)
        {
            month_text.text = SettingsTexts.Month(month);
            SettingsLabel.Fit(month_text, monthSize, monthWidth);
        }
    }

    protected override void OnEnable() => SubMenuVehicle.setLocalized += ShowTexts;

    protected override void OnDisable() => SubMenuVehicle.setLocalized -= ShowTexts;
}
