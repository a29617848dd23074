using System.Globalization;
using BundleBuilder;

// Builds the game's sound bundles from content/ into a storage folder that a web server can serve as it is.
// Usage: BundleBuilder [content folder] [output folder] [platform folder] [assets version]
var content = args.Length > 0 ? args[0] : "content";
var output = args.Length > 1 ? args[1] : Path.Combine("build", "bundles");
var platform = args.Length > 2 ? args[2] : "LinuxDesktopBundles";
var version = args.Length > 3 ? uint.Parse(args[3], CultureInfo.InvariantCulture) : 1u;

var written = new StorageBuilder(content, output, platform, version).Build();
foreach (var file in written)
    Console.WriteLine(file);
