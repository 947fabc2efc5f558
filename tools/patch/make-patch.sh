#!/usr/bin/env bash
# Builds the example patch and signs it into OUT (default: /tmp/GameCodePatch.bytes).
# The private key is KEY (default: ~/.mergebattle/patch-key.pem, made on first use); the public key it
# prints goes into the settings' PatchPublicKey.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
key="${KEY:-$HOME/.mergebattle/patch-key.pem}"
out="${1:-/tmp/GameCodePatch.bytes}"
dotnet build -c Release "$here/ExamplePatch" -nologo -v q
dotnet build -c Release "$here/PatchTool" -nologo -v q
tool="$here/PatchTool/bin/Release/net10.0/PatchTool"
if [ ! -f "$key" ]; then
  mkdir -p "$(dirname "$key")"
  "$tool" keygen "$key" >/dev/null
fi
"$tool" sign "$here/ExamplePatch/bin/Release/net10.0/ExamplePatch.dll" "$key" "$out"
echo "PatchPublicKey: $("$tool" pubkey "$key")"
