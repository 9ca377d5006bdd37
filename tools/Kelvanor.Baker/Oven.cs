using System.Security.Cryptography;
using System.Text;

namespace Kelvanor.Baker;

/// <summary>
/// Runs the steps whose inputs changed. Each step leaves a receipt in the output folder: the fingerprint of its
/// inputs, then the resources it wrote.
/// </summary>
public sealed class Oven(string repository, string output)
{
    /// <returns>Whether the step had to run.</returns>
    public bool Run(IBakeStep step)
    {
        string receiptPath = Path.Combine(output, step.GetType().Name + ".baked");
        string[] receipt = File.Exists(receiptPath) ? File.ReadAllLines(receiptPath) : [];
        string[] previous = [.. receipt.Skip(1)];
        string fingerprint = Fingerprint(step.Inputs);
        if (receipt.FirstOrDefault() == fingerprint && previous.All(resource => File.Exists(Path.Combine(output, resource))))
            return false;

        // A run that fails half way must not pass for the last good one.
        Directory.CreateDirectory(output);
        File.WriteAllLines(receiptPath, ["unfinished", .. previous]);

        var context = new BakeContext(repository, output);
        step.Bake(context);
        foreach (string stale in previous.Except(context.Written, StringComparer.OrdinalIgnoreCase))
            File.Delete(Path.Combine(output, stale));

        File.WriteAllLines(receiptPath, [fingerprint, .. context.Written]);
        return true;
    }

    private string Fingerprint(IEnumerable<string> inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string file in inputs.SelectMany(FilesOf).Order(StringComparer.Ordinal))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(repository, file)));
            hash.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private string[] FilesOf(string input)
    {
        string path = Path.Combine(repository, input);
        if (Directory.Exists(path))
            return Directory.GetFiles(path, "*", SearchOption.AllDirectories);

        return File.Exists(path) ? [path] : [];
    }
}
