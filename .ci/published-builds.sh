# The players' builds that the package checks read, sourced with the script's arguments: the platforms named (the
# four by default), the release's version and each platform's archive as packaging/publish.sh names it.
platforms=("$@")
((${#platforms[@]})) || platforms=(linux-x64 win-x64 osx-arm64 osx-x64)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
archive_of() { echo "holdout-$version-$1.$([[ $1 == win-* ]] && echo zip || echo tar.gz)"; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
source .ci/checks.sh
