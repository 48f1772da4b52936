using Gunstorm.StageGen;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Content;

/// <summary>
/// The committed stage maps and placement records are exactly what the stage generator makes of its sources:
/// a map edited by hand in Tiled, or a source changed without regenerating, fails here.
/// </summary>
public sealed class StageGeneratorOutputTests : IDisposable
{
    private readonly EngineScope _engine = new();
    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Every_stage_source_matches_its_committed_files_and_passes_the_validator()
    {
        var ids = StageFiles.SourceIds(ShippedContent.Repository);
        Assert.NotEmpty(ids);
        var problems = new List<string>();
        foreach (var id in ids)
        {
            var made = StageFiles.Make(ShippedContent.Repository, ShippedContent.Resources, id);
            foreach (var (file, text) in new[] { (StageFiles.MapFile(ShippedContent.Resources, id), made.MapText), (StageFiles.DataFile(ShippedContent.Resources, id), made.DataText) })
            {
                string name = Path.GetRelativePath(ShippedContent.Resources, file);
                if (!File.Exists(file)) problems.Add($"not committed: {name}");
                else if (File.ReadAllText(file) != text) problems.Add($"differs: {name}");
            }
            problems.AddRange(made.Report.Select(r => $"{id}: {r}"));
        }

        // When this fails, run: dotnet run -c Release --project tools/Gunstorm.StageGen, and commit.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
