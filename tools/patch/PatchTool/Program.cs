using System.Security.Cryptography;
using Core;

// keygen PRIVATE.pem: writes a new private key (keep it out of the repository) and prints the public key for the settings.
// sign ASSEMBLY PRIVATE.pem OUT: writes the signed patch file.
// pubkey PRIVATE.pem: prints the public key of a private key.
// sign-catalog CATALOG PRIVATE.pem: writes CATALOG.sig, the signature the content update checks its catalog with.
switch (args.FirstOrDefault())
{
    case "keygen" when args.Length == 2:
        using (var key = ECDsa.Create(ECCurve.NamedCurves.nistP256))
        {
            File.WriteAllText(args[1], key.ExportPkcs8PrivateKeyPem());
            Console.WriteLine(Convert.ToBase64String(key.ExportSubjectPublicKeyInfo()));
        }

        return 0;
    case "pubkey" when args.Length == 2:
        using (var key = Load(args[1]))
        {
            Console.WriteLine(Convert.ToBase64String(key.ExportSubjectPublicKeyInfo()));
        }

        return 0;
    case "sign" when args.Length == 4:
        using (var key = Load(args[2]))
        {
            File.WriteAllBytes(args[3], PatchFile.Sign(File.ReadAllBytes(args[1]), key));
            Console.WriteLine($"Signed {args[1]} into {args[3]}.");
        }

        return 0;
    case "sign-catalog" when args.Length == 3:
        using (var key = Load(args[2]))
        {
            File.WriteAllText(args[1] + ".sig", PatchFile.SignText(File.ReadAllBytes(args[1]), key));
            Console.WriteLine($"Signed {args[1]} into {args[1]}.sig.");
        }

        return 0;
    default:
        Console.Error.WriteLine(
            "usage: PatchTool keygen PRIVATE.pem | pubkey PRIVATE.pem | sign ASSEMBLY PRIVATE.pem OUT | sign-catalog CATALOG PRIVATE.pem");
        return 2;
}

static ECDsa Load(string pem)
{
    var key = ECDsa.Create();
    key.ImportFromPem(File.ReadAllText(pem));
    return key;
}
