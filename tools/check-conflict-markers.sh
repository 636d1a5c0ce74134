#!/usr/bin/env bash
# Fails when a tracked file holds a merge-conflict block: a line starting with <<<<<<< followed
# later in the same file by a line of ======= alone and then a line starting with >>>>>>>.
# A lone ======= (a Markdown heading underline, a YAML or text divider) is no conflict.
set -uo pipefail
cd "${1:-$(dirname "$0")/..}"

found=0
# Only files with an opening marker are read in full; binary files are skipped by git grep.
while IFS= read -r file; do
  if awk -v f="$file" '
      /^<<<<<<< / || /^<<<<<<<$/ { open = NR; mid = 0; next }
      open && /^=======$/ { mid = NR; next }
      open && mid && (/^>>>>>>> / || /^>>>>>>>$/) { printf "%s:%d: unresolved merge conflict (lines %d-%d)\n", f, open, open, NR; bad = 1; open = 0; mid = 0 }
      END { exit bad ? 1 : 0 }' "$file"; then :; else found=1; fi
done < <(git grep -lI -E '^<<<<<<<( |$)' -- . || true)

if [ "$found" -ne 0 ]; then
  echo "conflict markers found: resolve them before committing" >&2
  exit 1
fi
echo "no conflict markers in tracked files"
