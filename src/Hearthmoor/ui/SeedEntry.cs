using Engine;

namespace Hearthmoor;

/// <summary>
/// The new game's seed, on the introduction: Begin (or confirm in the field) starts the run's numbers from the seed
/// typed, or from one of its own when the field is left empty; a text that is no seed says so and the introduction
/// stays, its focus back on the field, until the text is mended. The field starts empty each time the introduction opens.
/// </summary>
public class SeedEntry : Behaviour
{
    public const string FieldName = "SeedField", ProblemName = "SeedProblem", Hint = "Seed (optional)";
    public const string Problem = "Not a seed: type a whole number, or leave it empty";
    /// <summary>The longest seed there is, "-2147483648".</summary>
    public const int MaxLength = 11;

    public TextField? field;
    public Label? problem;
    /// <summary>What Begin goes on to once the seed is taken: the introduction closes.</summary>
    public Action? begun;
    [NonSerialized] string? refused;

    public static bool Accepts(char c) => c is (>= '0' and <= '9') or '-';

    protected override void OnEnable()
    {
        if (field != null) field.text = "";
        if (problem != null) problem.text = "";
        refused = null;
    }

    protected override void Update()
    {
        // the problem goes once the text it was about is changed
        if (refused == null || field == null || ReferenceEquals(field.text, refused)) return;
        refused = null;
        if (problem != null) problem.text = "";
    }

    public void Begin()
    {
        var typed = field?.text ?? "";
        if (typed.Length == 0) RunSeed.NewRandomRun();
        else if (!RunSeed.TryNewRun(typed))
        {
            if (problem != null) problem.text = Problem;
            refused = typed;
            // Begin clicked took the focus; it goes back to the field so the text can be mended at once
            if (field != null) field.GetComponentInParent<MenuFocus>()?.FocusOn(field);
            Log.Line($"new game: \"{typed}\" is not a seed");
            return;
        }
        Log.Line($"new game: seed {RunSeed.SeedText}");
        begun?.Invoke();
    }
}
